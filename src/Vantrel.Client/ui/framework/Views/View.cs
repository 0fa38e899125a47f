using Vantrel.Engine.Scene;

namespace Vantrel.Client.UI.Framework;

/// <summary>Base of every screen: initialised once, prepared for showing, shown, hidden and asked to go back.</summary>
public class View : Component
{
    /// <summary>True once <see cref="_Init"/> has run.</summary>
    protected bool _initialized;

    /// <summary>Raised when the view has finished preparing and may be shown.</summary>
    public event Action? OnPrepareForShowCompleted;

    /// <summary>Raised when the show animation has finished.</summary>
    public event Action? OnShowCompleted;

    /// <summary>Raised when the view has been hidden and deactivated.</summary>
    public event Action? OnHideCompleted;

    /// <summary>The name the view is registered under: its scene object's name.</summary>
    public string viewName => Node.Name;

    /// <summary>The top bar this view wants; the views manager applies it on every switch to the view. The base asks for the logo header with the back button.</summary>
    public virtual TopBarDeclaration TopBar => TopBarDeclaration.Default;

    /// <summary>Prepares the view; the base initialises it the first time only. Subclasses end with <see cref="_HandlePrepareForShowCompleted"/>.</summary>
    public virtual void PrepareForShow()
    {
        if (!_initialized)
        {
            _Init();
        }
    }

    /// <summary>Shows the view; the base does nothing, subclasses activate their object and start the show animation.</summary>
    public virtual void Show()
    {
    }

    /// <summary>Hides the view: animated when it is active, at once otherwise.</summary>
    public virtual void Hide()
    {
        if (Node.ActiveSelf)
        {
            _StartHideAnimation();
        }
        else
        {
            _HandleHideAnimationCompleted();
        }
    }

    /// <summary>The back action of this view; the base does nothing.</summary>
    public virtual void GoBack()
    {
    }

    /// <summary>Finds the view's widgets; the base marks it initialised.</summary>
    protected virtual void _Init()
    {
        _initialized = true;
    }

    /// <summary>Starts the show animation; the base completes it at once.</summary>
    protected virtual void _StartShowAnimation()
    {
        _HandleShowAnimationCompleted();
    }

    /// <summary>Starts the hide animation; the base completes it at once.</summary>
    protected virtual void _StartHideAnimation()
    {
        _HandleHideAnimationCompleted();
    }

    /// <summary>Raises <see cref="OnPrepareForShowCompleted"/>.</summary>
    protected virtual void _HandlePrepareForShowCompleted()
    {
        OnPrepareForShowCompleted?.Invoke();
    }

    /// <summary>Raises <see cref="OnShowCompleted"/>; most subclasses then unlock input.</summary>
    protected virtual void _HandleShowAnimationCompleted()
    {
        OnShowCompleted?.Invoke();
    }

    /// <summary>Deactivates the view's object, then raises <see cref="OnHideCompleted"/>.</summary>
    protected virtual void _HandleHideAnimationCompleted()
    {
        Node.SetActive(false);
        OnHideCompleted?.Invoke();
    }
}
