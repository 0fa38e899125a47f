using Vantrel.Client.Core;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.UI.Framework;

/// <summary>Hands out pooled popups, stacks the open ones over the overlay and keeps track of the topmost; the keyboard stays inside the topmost popup, and the text field that had the focus gets it back when the popup has closed.</summary>
public sealed class PopupsManager : Singleton<PopupsManager>
{
    private Node? _popupsContainer;
    private PopupOverlay? _overlay;
    private List<Popup> _openPopups = [];
    private List<Popup> _closingPopups = [];
    private Popup? _topmostPopup;
    private readonly Dictionary<Popup, ISelectHandler?> _focusBefore = [];

    /// <summary>The popup drawn on top and answering the back key, or null.</summary>
    public Popup? topmostPopup => _topmostPopup;

    /// <summary>The open popups, in the order they were opened.</summary>
    public IReadOnlyList<Popup> openPopups => _openPopups;

    /// <summary>The overlay behind the popups.</summary>
    public PopupOverlay? overlay => _overlay;

    /// <summary>The object that holds the popups and the overlay.</summary>
    public Node? popupsContainer => _popupsContainer;

    /// <summary>Finds the popups container and its overlay and starts with no popups.</summary>
    public void Init()
    {
        _popupsContainer = Engine.Find(ViewsManager.CANVAS_PATH + "/" + ScreenLayout.POPUPS_CONTAINER);
        _overlay = _popupsContainer?.Find(ScreenLayout.OVERLAY)?.GetComponent<PopupOverlay>();
        _overlay?.Init();
        _overlay?.ToggleDisplay(false, true);
        _openPopups = [];
        _closingPopups = [];
        _topmostPopup = null;
        _focusBefore.Clear();
    }

    /// <summary>A ready, hidden popup of the template at the path, placed under the container; null when the template is missing.</summary>
    public Popup? GetPopupInstance(string resourcePath)
    {
        var instance = ResourcesManager.Instance.GetResourceInstance(resourcePath);
        var popup = instance?.GetComponent<Popup>();
        if (instance == null || popup == null || _popupsContainer == null)
        {
            return popup;
        }

        instance.SetParent(_popupsContainer, 0);
        if (!popup.initialized)
        {
            popup.Init();
        }

        instance.SetActive(false);
        popup._ClearSubscriptions();
        popup.OnOpenStarted += _HandlePopupOpenStarted;
        popup.OnCloseStarted += _HandlePopupCloseStarted;
        popup.OnCloseCompleted += _HandlePopupCloseCompleted;
        return popup;
    }

    /// <summary>A ready, hidden popup of type <typeparamref name="T"/> from the template at the path.</summary>
    public T? GetPopupInstance<T>(string resourcePath)
        where T : Popup => GetPopupInstance(resourcePath) as T;

    /// <summary>A tap on the overlay: closes the topmost popup when it was opened to close on such taps.</summary>
    public void HandleOverlayClicked()
    {
        if (_topmostPopup != null && _topmostPopup.closeOnOverlayClicked)
        {
            _topmostPopup.Close();
        }
    }

    private void _HandlePopupOpenStarted(Popup popup)
    {
        _overlay?.Node.SetAsLastSibling();
        popup.Node.SetAsLastSibling();
        _topmostPopup = popup;
        // Typing must not reach a field under the popup; the field gets the focus back when the popup has closed.
        var views = ViewsManager.Instance;
        _focusBefore[popup] = views.FocusToRestore();
        if (Engine.Events.Selected is Component selected && !selected.Node.IsDescendantOf(popup.Node))
        {
            Engine.Events.SetSelected(null);
        }

        Engine.Events.FocusScope = popup.Node;
        _overlay?.ToggleDisplay(true, _openPopups.Count > 0);
        _openPopups.Add(popup);
    }

    private void _HandlePopupCloseStarted(Popup popup)
    {
        _openPopups.Remove(popup);
        _closingPopups.Add(popup);
        if (_openPopups.Count == 0)
        {
            _overlay?.ToggleDisplay(false, false);
        }
    }

    private void _HandlePopupCloseCompleted(Popup popup)
    {
        popup.OnOpenStarted -= _HandlePopupOpenStarted;
        popup.OnCloseStarted -= _HandlePopupCloseStarted;
        popup.OnCloseCompleted -= _HandlePopupCloseCompleted;
        _closingPopups.Remove(popup);
        popup.Node.SetAsFirstSibling();
        ResourcesManager.Instance.RemoveResourceInstance(popup.Node);

        var children = _popupsContainer?.Children;
        if ((_openPopups.Count > 0 || _closingPopups.Count > 0) && children is { Count: >= 2 })
        {
            var next = children[^2].GetComponent<Popup>();
            _topmostPopup = next;
            next?.Node.SetAsLastSibling();
        }
        else
        {
            _topmostPopup = null;
        }

        Engine.Events.FocusScope = _topmostPopup?.Node;
        if (_focusBefore.Remove(popup, out var field) && _topmostPopup == null)
        {
            ViewsManager.Instance.RestoreFocus(field);
        }
    }
}
