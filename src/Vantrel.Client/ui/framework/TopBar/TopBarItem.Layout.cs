using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.UI.Framework;

public sealed partial class TopBarItem
{
    /// <summary>Path of the back button.</summary>
    public const string BACK_BUTTON = "BackButton";

    /// <summary>Path of the button with the player's own picture.</summary>
    public const string PROFILE_BUTTON = "ProfileButton";

    /// <summary>Path of the holder the player's picture is shown in.</summary>
    public const string PROFILE_PICTURE = PROFILE_BUTTON + "/Picture";

    /// <summary>Path of the refresh button.</summary>
    public const string REFRESH_BUTTON = "RightButtons/RefreshButton";

    /// <summary>Path of the settings button.</summary>
    public const string SETTINGS_BUTTON = "RightButtons/SettingsButton";

    /// <summary>Path of the add-friend button.</summary>
    public const string ADD_FRIEND_BUTTON = "RightButtons/AddFriendButton";

    /// <summary>Path of the remove-friend button.</summary>
    public const string REMOVE_FRIEND_BUTTON = "RightButtons/RemoveFriendButton";

    /// <summary>Path of the edit-profile button.</summary>
    public const string EDIT_PROFILE_BUTTON = "RightButtons/EditProfileButton";

    /// <summary>Path of the save-profile button.</summary>
    public const string SAVE_PROFILE_BUTTON = "RightButtons/SaveProfileButton";

    /// <summary>Path of the information button.</summary>
    public const string INFORMATION_BUTTON = "RightButtons/InformationButton";

    /// <summary>Path of the leaderboards button.</summary>
    public const string LEADERBOARDS_BUTTON = "RightButtons/LeaderboardsButton";

    /// <summary>"Wordmark", child of the logo header.</summary>
    public const string WORDMARK = "Wordmark";

    /// <summary>Path of the level widget.</summary>
    public const string LEVEL_ITEM = "LevelItemTopBar";

    private const float _BUTTON_SIZE = 100;

    // The wordmark and the buttons share the band above the level bar, so a row of buttons never reaches down to it.
    private const float _BAND_TOP = 8;
    private const float _BAND_BOTTOM = 128;

    /// <summary>Builds the top bar: 200 units high across the top of the safe area, every button hidden except back, the logo header shown.</summary>
    public static Node BuildLayout()
    {
        var bar = new Node(ScreenLayout.TOP_BAR);
        bar.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1, 0));
        bar.RectTransform.SetOffsets(Vector2.Zero, new Vector2(0, FrameworkStyle.TOP_BAR_HEIGHT));

        AddHeaders(bar);
        var back = Ui.Placed(BACK_BUTTON, Vector2.Zero, new Vector2(0, 0.5f), new Vector2(FrameworkStyle.MARGIN, (_BAND_TOP + _BAND_BOTTOM) / 2), new Vector2(_BUTTON_SIZE));
        Ui.IconButton(back, FrameworkStyle.ICON_BACK);
        bar.Add(back);

        // The player's own picture takes the back button's place on screens without one, so the player sees who is signed in.
        var profile = Ui.Placed(PROFILE_BUTTON, Vector2.Zero, new Vector2(0, 0.5f), new Vector2(FrameworkStyle.MARGIN, (_BAND_TOP + _BAND_BOTTOM) / 2), new Vector2(_BUTTON_SIZE));
        Ui.IconButton(profile, FrameworkStyle.ICON_PROFILE);
        profile.Add(Ui.Stretched("Picture", 6, 6, 6, 6));
        profile.SetActive(false);
        bar.Add(profile);

        var right = new Node("RightButtons");
        right.RectTransform.SetAnchors(new Vector2(0.5f, 0), new Vector2(1, 0));
        right.RectTransform.SetOffsets(new Vector2(0, _BAND_TOP), new Vector2(-FrameworkStyle.MARGIN, _BAND_BOTTOM));
        right.AddComponent<HorizontalLayoutGroup>(g =>
        {
            // Tight spacing keeps three buttons clear of the centred wordmark.
            g.Spacing = 12;
            g.ChildAlignment = Alignment.MiddleRight;
            g.ControlChildCrossSize = false;
        });
        foreach (var (path, glyph) in new[]
        {
            (INFORMATION_BUTTON, FrameworkStyle.ICON_INFORMATION),
            (LEADERBOARDS_BUTTON, FrameworkStyle.ICON_LEADERBOARDS),
            (ADD_FRIEND_BUTTON, FrameworkStyle.ICON_ADD_FRIEND),
            (REMOVE_FRIEND_BUTTON, FrameworkStyle.ICON_REMOVE_FRIEND),
            (EDIT_PROFILE_BUTTON, FrameworkStyle.ICON_EDIT),
            (SAVE_PROFILE_BUTTON, FrameworkStyle.ICON_SAVE),
            (REFRESH_BUTTON, FrameworkStyle.ICON_REFRESH),
            (SETTINGS_BUTTON, FrameworkStyle.ICON_SETTINGS),
        })
        {
            var button = Ui.Placed(path["RightButtons/".Length..], Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(_BUTTON_SIZE));
            Ui.IconButton(button, glyph);
            button.SetActive(false);
            right.Add(button);
        }

        bar.Add(right);
        bar.Add(BuildLevelItem());
        bar.AddComponent<TopBarItem>();
        return bar;
    }

    private static void AddHeaders(Node headers)
    {
        var logo = Ui.Stretched(LOGO_HEADER, 0, _BAND_TOP, 0, FrameworkStyle.TOP_BAR_HEIGHT - _BAND_BOTTOM);
        var wordmark = Ui.TextChild("VANTREL", FrameworkStyle.TITLE_SIZE, FrameworkStyle.LIGHT_TEXT, Alignment.MiddleLeft, heavy: true, name: WORDMARK);
        _PlaceWordmark(wordmark, afterLeftButton: true);
        logo.Add(wordmark);
        headers.Add(logo);

        var quiz = Ui.Stretched(QUIZ_HEADER);
        var ring = Ui.Placed("TimeCircleBackground", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(168));
        Ui.AddImage(ring, new Color(1, 1, 1, 0.2f), 84, raycastTarget: false);
        quiz.Add(ring);
        var circle = Ui.Placed("TimeCircle", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(168));
        Ui.AddImage(circle, FrameworkStyle.PRIMARY, 84, raycastTarget: false);
        quiz.Add(circle);
        var face = Ui.Placed("TimeFace", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(136));
        Ui.AddImage(face, FrameworkStyle.BACKGROUND_TOP, 68, raycastTarget: false);
        quiz.Add(face);
        quiz.Add(Ui.TextChild("15", FrameworkStyle.TITLE_SIZE, FrameworkStyle.LIGHT_TEXT, heavy: true, name: "TimeText"));
        quiz.AddComponent<QuizTimerItem>();
        quiz.SetActive(false);
        headers.Add(quiz);

        var leads = Ui.Stretched(LEADS_HEADER, 0, 8, 0, 8);
        leads.Add(Ui.TextChild("VANTREL \u00d7 KALVORA", FrameworkStyle.TITLE_SIZE, FrameworkStyle.LIGHT_TEXT, heavy: true, name: "Wordmark"));
        leads.SetActive(false);
        headers.Add(leads);
    }

    // Beside a left button the wordmark starts after it, balancing the row of buttons on the right; with the left
    // place empty it sits in the middle of the bar instead of beside a gap.
    private static void _PlaceWordmark(Node wordmark, bool afterLeftButton)
    {
        var text = wordmark.GetComponent<Text>()!;
        if (afterLeftButton)
        {
            text.Alignment = Alignment.MiddleLeft;
            wordmark.RectTransform.Stretch(FrameworkStyle.MARGIN + _BUTTON_SIZE + FrameworkStyle.SPACING, 0, FrameworkStyle.MARGIN, 0);
        }
        else
        {
            text.Alignment = Alignment.MiddleCenter;
            wordmark.RectTransform.Stretch(FrameworkStyle.MARGIN, 0, FrameworkStyle.MARGIN, 0);
        }
    }

    private static Node BuildLevelItem()
    {
        // An amber chip names the level; the track beside it fills in amber as the level's experience grows,
        // so even at the start of a level the bar reads as alive, not switched off.
        const float chip = 200;
        var item = Ui.Placed(LEVEL_ITEM, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(520, 52));
        var chipNode = Ui.Placed("LevelChip", new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(chip, 52));
        Ui.AddImage(chipNode, FrameworkStyle.PRIMARY, 26, raycastTarget: false).Texture = Ui.ButtonShade();
        item.Add(chipNode);
        var inner = Ui.Stretched("InnerPanel", chip + FrameworkStyle.SPACE_S, 10, 0, 10);
        Ui.AddImage(inner, FrameworkStyle.BACKGROUND_TOP.WithAlpha(0.55f), 16, raycastTarget: false);
        var fill = Ui.Stretched("ProgressFill");
        Ui.AddImage(fill, FrameworkStyle.PRIMARY, 16, raycastTarget: false);
        inner.Add(fill);
        var text = Ui.TextChild("LEVEL 1", FrameworkStyle.SMALL_SIZE, FrameworkStyle.DARK_TEXT, heavy: true, name: "LevelText");
        text.RectTransform.SetAnchors(Vector2.Zero, new Vector2(0, 1));
        text.RectTransform.SetOffsets(new Vector2(-chip - FrameworkStyle.SPACE_S, -10), new Vector2(-FrameworkStyle.SPACE_S, 10));
        inner.Add(text);
        item.Add(inner);
        item.AddComponent<LevelItemTopBar>();
        item.SetActive(false);
        return item;
    }
}
