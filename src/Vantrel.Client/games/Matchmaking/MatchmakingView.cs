using System.Numerics;
using Vantrel.Client.Account;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Games;

/// <summary>Base of the three small screens that start or answer a duel: a title, a card with the question, and two buttons.</summary>
public abstract class MatchmakingView : ScreenView
{
    /// <summary>"ChallengeTextPanel": the white card with the question.</summary>
    public const string CHALLENGE_TEXT_PANEL = "ChallengeTextPanel";

    /// <summary>"ChallengeText": the question on the card.</summary>
    public const string CHALLENGE_TEXT = "ChallengeText";

    /// <summary>Height of the question card of a challenge.</summary>
    public const float PANEL_HEIGHT = 420;

    private const float _PANEL_TOP = CONTENT_TOP + 160;

    // Crossed swords are not in the icon font; a raised fist reads as a challenge.
    private const string _DUEL_GLYPH = "\uf6de";

    private bool _listeningForRoom;

    /// <summary>The root of a screen: its title and a card holding a centred, wrapped text.</summary>
    protected static (Node Root, T View) _BuildScreen<T>(string viewName, string title, string text, float panelHeight = PANEL_HEIGHT)
        where T : MatchmakingView, new()
    {
        var (root, view) = _CreateRoot<T>(viewName);
        root.Add(_Title(title));
        var panel = _Row(CHALLENGE_TEXT_PANEL, _PANEL_TOP, panelHeight);
        Ui.Card(panel, "Card", new Vector2(CONTENT_WIDTH, panelHeight));
        var challenge = Ui.TextChild(text, FrameworkStyle.LEAD_SIZE, FrameworkStyle.DARK_TEXT, Alignment.MiddleCenter, heavy: true, wrap: true, name: CHALLENGE_TEXT);
        challenge.RectTransform.Stretch(CARD_PADDING, CARD_PADDING, CARD_PADDING, CARD_PADDING);
        panel.Add(challenge);
        root.Add(panel);
        return (root, view);
    }

    /// <summary>Places the screen's two buttons under the card, the main one first.</summary>
    protected static void _AddButtons(Node root, Node first, Node second)
    {
        var panelHeight = root.Find(CHALLENGE_TEXT_PANEL)?.RectTransform.SizeDelta.Y ?? PANEL_HEIGHT;
        var top = _PANEL_TOP + panelHeight + (2 * FrameworkStyle.MARGIN);
        root.Add(_At(first, top));
        root.Add(_At(second, top + BUTTON_HEIGHT + FrameworkStyle.SPACING));

        // The picture takes the rest of the height, so the screen looks composed on short and tall windows alike.
        var picture = Illustration.Build("Picture", _DUEL_GLYPH, top: top + (2 * BUTTON_HEIGHT) + FrameworkStyle.SPACING + FrameworkStyle.SPACE_L, bottom: FrameworkStyle.SPACE_L);
        root.Add(picture);
    }

    /// <summary>A player's name for the card, on one line of it (see <see cref="UsernameFit"/>).</summary>
    protected static string _FitName(Text? text, string? username) => UsernameFit.OnOneLine(text, username, CONTENT_WIDTH - (2 * CARD_PADDING));

    /// <summary>From now until <see cref="_StopListeningForRoom"/>: a duel returned by matchmaking shows the main menu with the back history cleared.</summary>
    protected void _ListenForRoomReturned()
    {
        if (!_listeningForRoom)
        {
            SearchManager.Instance.OnRoomReturned += _HandleRoomReturned;
            _listeningForRoom = true;
        }
    }

    /// <summary>Stops reacting to matchmaking; does nothing when not listening.</summary>
    protected void _StopListeningForRoom()
    {
        if (_listeningForRoom && SearchManager.Exists)
        {
            SearchManager.Instance.OnRoomReturned -= _HandleRoomReturned;
        }

        _listeningForRoom = false;
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => _StopListeningForRoom();

    private void _HandleRoomReturned() => ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);
}
