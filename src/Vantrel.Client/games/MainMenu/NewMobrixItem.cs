namespace Vantrel.Client.Games;

/// <summary>The row that starts a solo game: asks the server for a room against the hundred.</summary>
public sealed class NewMobrixItem : NewGameItem
{
    /// <inheritdoc/>
    public override void HandleNewGameButtonClicked()
    {
        Core.AnalyticsManager.Instance.SendClickData("NewMobrixGameButton");
        GameScreens.StartNewMobrix();
    }
}
