using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Results;

/// <summary>"MobrixEndView": the older game is over; it counts the games played and leads back to the main menu.</summary>
public sealed class MobrixEndView : ScreenView
{
    /// <summary>Node and click name of the close button.</summary>
    public const string CLOSE_BUTTON = "CloseButton";

    // A player without the counter is treated as one who has played many games already.
    private const int _MISSING_GAMES_PLAYED = 9;

    /// <summary>Only its own button and the back key leave this screen.</summary>
    public override TopBarDeclaration TopBar => TopBarDeclaration.NoButtons;

    /// <summary>Builds the screen: title, the text and the close button.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<MobrixEndView>(ViewNames.MOBRIX_END_VIEW);
        root.Add(_Title(SoloResultsTexts.END_TITLE));
        root.Add(_Paragraph("EndText", SoloResultsTexts.END_TEXT, CONTENT_TOP + 200, 300));
        root.Add(_At(_PrimaryButton(CLOSE_BUTTON, SoloResultsTexts.CLOSE, view.HandleCloseClicked), CONTENT_TOP + 560));
        return root;
    }

    /// <summary>Counts one more game played and completes.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        var settings = Engine.Services.Settings;
        settings.SetInt(SaveKeys.GAMES_PLAYED, settings.GetInt(SaveKeys.GAMES_PLAYED, _MISSING_GAMES_PLAYED) + 1);
        _HandlePrepareForShowCompleted();
    }

    /// <summary>Back to the main menu.</summary>
    public override void GoBack() => _HandleViewExit(ViewNames.MAIN_MENU_VIEW);

    /// <summary>Close: back to the main menu.</summary>
    public void HandleCloseClicked()
    {
        _SendClick(CLOSE_BUTTON);
        _HandleViewExit(ViewNames.MAIN_MENU_VIEW);
    }

    // Past ten games the counter starts again.
    private void _HandleViewExit(string nextViewName)
    {
        var settings = Engine.Services.Settings;
        if (settings.GetInt(SaveKeys.GAMES_PLAYED, _MISSING_GAMES_PLAYED) > 9)
        {
            settings.SetInt(SaveKeys.GAMES_PLAYED, 0);
        }

        ViewsManager.Instance.ShowView(nextViewName, true);
    }
}
