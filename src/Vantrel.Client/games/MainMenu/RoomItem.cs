using System.Globalization;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.Client.Games;

/// <summary>Base of a game row in the main menu: derives the game's state, shows its texts and at most one action button.</summary>
public class RoomItem : Component
{
    /// <summary>Minutes left that mean no limit: no remaining time is shown.</summary>
    public const int NO_TIME_LIMIT = int.MaxValue;

    /// <summary>What ends a shortened name.</summary>
    public const string ELLIPSIS = UI.Framework.TextFit.ELLIPSIS;

    /// <summary>The background picture used when the row is the last of its sublist.</summary>
    public Texture? bottomItemSprite;

    /// <summary>The derived state.</summary>
    protected RoomState _roomState;

    /// <summary>The game shown.</summary>
    protected UserRoom? _userRoom;

    /// <summary>The upper text.</summary>
    protected Text? _topText;

    /// <summary>The lower text: the status and the remaining time.</summary>
    protected Text? _bottomText;

    /// <summary>The play button.</summary>
    protected Button? _playButton;

    /// <summary>The results button.</summary>
    protected Button? _resultsButton;

    /// <summary>True once <see cref="_Init"/> has run.</summary>
    protected bool _initialized;

    private Image? _background;

    /// <summary>The game's state from this player's point of view.</summary>
    public RoomState roomState => _roomState;

    /// <summary>The game shown.</summary>
    public UserRoom? userRoom => _userRoom;

    /// <summary>Shows the game: initialises the row on first use, derives the state and fills in the texts and buttons.</summary>
    public virtual void PrepareForShow(UserRoom userRoom)
    {
        ArgumentNullException.ThrowIfNull(userRoom);
        if (!_initialized)
        {
            _Init();
        }

        // A pooled row may have been the last of its list before.
        _background?.Texture = null;
        _userRoom = userRoom;
        _Classify();
        _SetContent();
    }

    /// <summary>Called when the main menu hides; the base does nothing.</summary>
    public virtual void Hide()
    {
    }

    /// <summary>Does nothing: the row shows with its list.</summary>
    public void Show()
    {
    }

    /// <summary>Does nothing: the row is released with its list.</summary>
    public void HandleHideAnimationCompleted()
    {
    }

    /// <summary>Gives the row the background picture of the last row of a sublist.</summary>
    public void ShowAsBottomItem()
    {
        if (_background != null && bottomItemSprite != null)
        {
            _background.Texture = bottomItemSprite;
        }
    }

    /// <summary>The suffix for minutes left: " (m min)" up to an hour (at least 1), else " (h uur)" in whole hours; empty for no limit.</summary>
    public static string RemainingTimeSuffix(int timeLeftInMinutes)
    {
        if (timeLeftInMinutes == NO_TIME_LIMIT)
        {
            return string.Empty;
        }

        var minutes = Math.Max(1, timeLeftInMinutes);
        return minutes <= 60
            ? " (" + minutes.ToString(CultureInfo.InvariantCulture) + GamesTexts.MINUTES_SUFFIX
            : " (" + (minutes / 60).ToString(CultureInfo.InvariantCulture) + GamesTexts.HOURS_SUFFIX;
    }

    /// <summary>Finds the texts, the buttons and the background, and binds the buttons.</summary>
    protected virtual void _Init()
    {
        _initialized = true;
        _background = Node.Find(RoomItemLayout.BACKGROUND)?.GetComponent<Image>();
        _topText = Node.Find(RoomItemLayout.TOP_TEXT)?.GetComponent<Text>();
        _bottomText = Node.Find(RoomItemLayout.BOTTOM_TEXT)?.GetComponent<Text>();
        _playButton = _FindButton(RoomItemLayout.PLAY_BUTTON);
        _resultsButton = _FindButton(RoomItemLayout.RESULTS_BUTTON);
    }

    /// <summary>Hides the play and results buttons; subclasses then show their texts and button.</summary>
    protected virtual void _SetContent()
    {
        _playButton?.Node.SetActive(false);
        _resultsButton?.Node.SetActive(false);
    }

    /// <summary>Derives the state; the base leaves it as it is.</summary>
    protected virtual void _Classify()
    {
    }

    /// <summary>Appends the remaining time of the game to the lower text.</summary>
    protected void _ShowRemainingTime()
    {
        if (_bottomText != null && _userRoom != null)
        {
            _bottomText.Content += RemainingTimeSuffix(_userRoom.TimeLeftInMinutes);
        }
    }

    /// <summary>Sets the upper text, shortened with "..." until it fits beside the picture and the button.</summary>
    protected void _SetTopText(string text)
    {
        if (_topText == null)
        {
            return;
        }

        UI.Framework.TextFit.SetEllipsized(_topText, text, RoomItemLayout.TEXT_WIDTH);
    }

    /// <summary>Sets the lower text.</summary>
    protected void _SetBottomText(string text)
    {
        _bottomText?.Content = text;
    }

    /// <summary>The button at a path of the row, or null.</summary>
    protected Button? _FindButton(string path) => Node.Find(path)?.GetComponent<Button>();

    /// <summary>Binds a handler to a button found by <see cref="_Init"/>; the row's template is built once, so this runs once per row.</summary>
    protected static void _Bind(Button? button, Action handler)
    {
        button?.OnClick += handler;
    }

    /// <summary>Reports the click and makes the row's game the selected one; every room button starts with it.</summary>
    protected void _SelectForClick(string clickName)
    {
        Core.AnalyticsManager.Instance.SendClickData(clickName);
        RoomsManager.Instance.selectedUserRoom = _userRoom;
    }
}
