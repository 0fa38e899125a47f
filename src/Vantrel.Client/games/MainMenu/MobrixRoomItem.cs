using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.Client.Games;

/// <summary>An older game against the hundred in the game lists: play on, wait for the others, or see the reveal.</summary>
public class MobrixRoomItem : SoloRoomItem
{
    /// <summary>Opens the game's intro.</summary>
    public override void HandlePlayButtonClicked()
    {
        _SelectForClick("MobrixPlayButton");
        GameScreens.Show(ViewNames.MOBRIX_INTRO_VIEW);
    }

    /// <summary>Locks input and fetches the result, which opens the results screen.</summary>
    public override void HandleResultsButtonClicked()
    {
        _SelectForClick("MobrixResultsButton");
        if (!GameScreens.IsAvailable(ViewNames.MOBRIX_RESULTS_VIEW))
        {
            GameScreens.ShowUnavailable();
            return;
        }

        ViewsManager.Instance.LockWithLoader();
        RoomsManager.Instance.GetRoomResults();
    }

    /// <inheritdoc/>
    protected override void _SetContent()
    {
        base._SetContent();
        switch (_roomState)
        {
            case RoomState.COMPLETED:
                _ShowStatus(GamesTexts.MOBRIX_REVEAL_STATUS, _resultsButton);
                break;
            case RoomState.WAITING_FOR_ROUND_COMPLETION:
                _ShowStatus(GamesTexts.MOBRIX_WAITING_STATUS, null);
                break;
            case RoomState.QUESTIONS_AVAILABLE:
                _ShowStatus(GamesTexts.PLAY_ON_STATUS, _playButton);
                break;
        }
    }
}
