using Vantrel.Client.Core;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

public sealed partial class ViewsManager
{
    /// <summary>True while the screen canvas does not accept input.</summary>
    public bool IsInteractionLocked => _mainCanvasGroup != null && !_mainCanvasGroup.Interactable;

    /// <summary>Locks all input (the recorded wishes stay) and shows or hides the loading indicator.</summary>
    public void DisableInteraction(bool showLoadingOverlay, bool showPermanent, bool showInstant)
    {
        foreach (var group in LiveGroups())
        {
            group.Interactable = false;
        }

        if (showLoadingOverlay)
        {
            _loadingOverlay?.Show(showPermanent, showInstant);
        }
        else
        {
            _loadingOverlay?.Hide();
        }
    }

    /// <summary>Locks input for a server call: the loading indicator appears after its delay and the loading time-out follows.</summary>
    public void LockWithLoader() => DisableInteraction(true, false, false);

    /// <summary>Locks input without any indicator (one already shown is hidden): a screen switch or a popup's animation.</summary>
    public void LockSilently() => DisableInteraction(false, false, false);

    /// <summary>Locks input for a wait that only its own outcome ends: the loading indicator appears after its delay, with no time-out.</summary>
    public void LockPermanently() => DisableInteraction(true, true, false);

    /// <summary>Locks input and shows the loading indicator at once, with no time-out.</summary>
    public void LockWithInstantLoader() => DisableInteraction(true, true, true);

    /// <summary>Gives every recorded canvas group its wished setting back and hides the loading indicator; one call undoes any number of locks.</summary>
    public void EnableInteraction()
    {
        foreach (var group in LiveGroups())
        {
            group.Interactable = _canvasGroupStates[group];
        }

        _loadingOverlay?.Hide();
    }

    /// <summary>Records whether a canvas group should accept input; applied at once unless input is locked, else at the next unlock.</summary>
    public void ChangeCanvasGroupInteraction(CanvasGroup canvasGroupIn, bool interactableIn)
    {
        var locked = IsInteractionLocked;
        _canvasGroupStates[canvasGroupIn] = interactableIn;
        if (!locked)
        {
            canvasGroupIn.Interactable = interactableIn;
        }
    }

    /// <summary>The recorded wish of a canvas group, or null when it is not recorded.</summary>
    public bool? GetCanvasGroupWish(CanvasGroup canvasGroup) =>
        _canvasGroupStates.TryGetValue(canvasGroup, out var wish) ? wish : null;

    /// <summary>Asks whether to quit: "JA" quits the application, "NEE" or dismissing does nothing; Enter takes the safe "NEE".</summary>
    public void ShowCloseAppPopup()
    {
        var language = LanguageManager.Instance;
        _ = new MobileNativeDialog(
            language.GetLanguageText(LanguageTextIDs.CLOSE_APP_POPUP_TITLE),
            language.GetLanguageText(LanguageTextIDs.CLOSE_APP_POPUP_MESSAGE),
            language.GetLanguageText(LanguageTextIDs.YES).ToUpperInvariant(),
            () => Engine.Services.Application.Quit(),
            language.GetLanguageText(LanguageTextIDs.NO).ToUpperInvariant(),
            null,
            declineIsDefault: true);
    }

    /// <summary>A native message box with the title, the text and one "OK" button that does nothing else.</summary>
    public void ShowMessagePopup(string titleString, string messageString)
    {
        _ = new MobileNativeMessage(titleString, messageString, "OK", null);
    }

    private List<CanvasGroup> LiveGroups()
    {
        // Groups of destroyed screen parts drop out of the record.
        var dead = _canvasGroupStates.Keys.Where(g => g.IsDestroyed).ToList();
        foreach (var group in dead)
        {
            _canvasGroupStates.Remove(group);
        }

        return [.. _canvasGroupStates.Keys];
    }
}
