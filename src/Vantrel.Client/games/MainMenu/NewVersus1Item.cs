namespace Vantrel.Client.Games;

/// <summary>The row that starts a duel: opens the choice of opponent.</summary>
public sealed class NewVersus1Item : NewGameItem
{
    /// <inheritdoc/>
    public override void HandleNewGameButtonClicked()
    {
        Core.AnalyticsManager.Instance.SendClickData("NewVersus1GameButton");
        GameScreens.StartNewVersus1();
    }
}
