using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Account;

/// <summary>Base of the signed-in account screens (settings, profile, preferences, lead forms): the house screen with list rows, switches and scrolling areas.</summary>
public abstract partial class SettingsScreenView : ScreenView
{
    /// <summary>The toggle at a path below the view, or null.</summary>
    protected Toggle? _FindToggle(string path) => Node.Find(path)?.GetComponent<Toggle>();

    /// <summary>The input field at a path below the view, or null.</summary>
    protected InputField? _FindInput(string path) => Node.Find(path)?.GetComponent<InputField>();

    /// <summary>Sets a switch to the stored state without reporting a change.</summary>
    protected static void _ShowToggle(Toggle? toggle, bool on) => toggle?.SetIsOnWithoutNotify(on);

    /// <summary>Scrolls a scrolling area back to its top.</summary>
    protected void _ScrollToTop(string path)
    {
        var scroll = Node.Find(path)?.GetComponent<ScrollRect>();
        if (scroll != null)
        {
            scroll.StopMovement();
            scroll.ScrollOffset = 0;
        }
    }

    /// <summary>Follows a switch: reports the click name with the new state ("True" or "False"), then runs <paramref name="changed"/>.</summary>
    protected static void _OnToggle(Toggle? toggle, string clickName, Action<bool> changed)
    {
        if (toggle == null)
        {
            return;
        }

        toggle.OnValueChanged += on =>
        {
            _SendClick(clickName + (on ? "True" : "False"));
            changed(on);
        };
    }
}
