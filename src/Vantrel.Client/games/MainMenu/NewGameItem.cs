using Vantrel.Engine.Scene;

namespace Vantrel.Client.Games;

/// <summary>Base of the rows that start a new game; the row's template binds its one button to <see cref="HandleNewGameButtonClicked"/>.</summary>
public abstract class NewGameItem : Component
{
    /// <summary>Starts the new game.</summary>
    public abstract void HandleNewGameButtonClicked();
}
