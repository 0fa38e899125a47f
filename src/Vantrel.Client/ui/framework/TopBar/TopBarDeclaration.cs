namespace Vantrel.Client.UI.Framework;

/// <summary>What a screen wants in the top bar: one header, its buttons and whether the level bar shows; the views manager applies it on every switch.</summary>
/// <param name="Header">The header shown: <see cref="TopBarItem.LOGO_HEADER"/>, <see cref="TopBarItem.QUIZ_HEADER"/> or <see cref="TopBarItem.LEADS_HEADER"/>.</param>
/// <param name="Buttons">The buttons shown; every other button is hidden.</param>
/// <param name="LevelBar">Whether the level bar under the logo shows (refreshed for the player's experience).</param>
public sealed record TopBarDeclaration(string Header, TopBarButtons Buttons, bool LevelBar = false)
{
    /// <summary>The logo header with only the back button: what a screen gets unless it declares otherwise.</summary>
    public static TopBarDeclaration Default { get; } = new(TopBarItem.LOGO_HEADER, TopBarButtons.Back);

    /// <summary>The logo header with no button at all: a screen that is a start or a dead end, left only by its own buttons.</summary>
    public static TopBarDeclaration NoButtons { get; } = new(TopBarItem.LOGO_HEADER, TopBarButtons.None);
}
