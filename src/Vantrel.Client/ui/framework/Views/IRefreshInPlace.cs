namespace Vantrel.Client.UI.Framework;

/// <summary>A screen that can reload what it shows where it is: its rows stay on screen, under the refresh button's turning loader, until the new ones replace them.</summary>
public interface IRefreshInPlace
{
    /// <summary>Starts reloading in place and calls <paramref name="done"/> once the new content shows or the reload was given up; false (and no call) when it cannot now, so the caller reloads the whole screen.</summary>
    bool RefreshInPlace(Action done);
}
