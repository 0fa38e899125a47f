using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.Client.Games;

/// <summary>A solo game in the game lists: play on, or see the result.</summary>
public class NewMobrixRoomItem : SoloRoomItem
{
    /// <summary>Opens the game's intro.</summary>
    public override void HandlePlayButtonClicked()
    {
        _SelectForClick("MobrixPlayButton");
        GameScreens.Show(ViewNames.NEW_MOBRIX_INTRO_VIEW);
    }

    /// <summary>Opens the game's results.</summary>
    public override void HandleResultsButtonClicked()
    {
        _SelectForClick("MobrixResultsButton");
        GameScreens.Show(ViewNames.NEW_MOBRIX_RESULTS_VIEW);
    }

    /// <inheritdoc/>
    protected override void _SetContent()
    {
        base._SetContent();
        switch (_roomState)
        {
            case RoomState.COMPLETED:
                _ShowStatus(GamesTexts.SOLO_RESULT_STATUS, _resultsButton);
                break;
            case RoomState.QUESTIONS_AVAILABLE:
                _ShowStatus(GamesTexts.PLAY_ON_STATUS, _playButton);
                break;
        }
    }
}
