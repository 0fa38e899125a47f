namespace Vantrel.Client.Games;

/// <summary>What the two solo rows share: their state by the solo rules, and the remaining time once the game has finished or closed.</summary>
public abstract class SoloRoomItem : RoomItem
{
    /// <summary>The play action of the row.</summary>
    public abstract void HandlePlayButtonClicked();

    /// <summary>The results action of the row.</summary>
    public abstract void HandleResultsButtonClicked();

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _Bind(_playButton, HandlePlayButtonClicked);
        _Bind(_resultsButton, HandleResultsButtonClicked);
    }

    /// <inheritdoc/>
    protected override void _Classify()
    {
        _roomState = RoomStates.Classify(_userRoom!);
    }

    /// <summary>Shows a status text, with the remaining time when the game has finished or closed, and the given button.</summary>
    protected void _ShowStatus(string text, Engine.Widgets.Button? button)
    {
        _SetBottomText(text);
        var room = _userRoom?.RoomOfUser;
        if (RoomStates.IsFinished(room?.FinshedAt) || RoomStates.IsFinished(room?.ClosedAt))
        {
            _ShowRemainingTime();
        }

        button?.Node.SetActive(true);
    }
}
