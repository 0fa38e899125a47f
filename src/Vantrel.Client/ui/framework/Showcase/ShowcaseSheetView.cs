namespace Vantrel.Client.UI.Framework;

/// <summary>Base of the showcase's widget sheets: shown at once under the logo top bar, its widgets put into their states once it takes input.</summary>
public abstract class ShowcaseSheetView : ScreenView
{
    private static readonly TopBarDeclaration _TOP_BAR = new(
        TopBarItem.LOGO_HEADER, TopBarButtons.Back | TopBarButtons.Refresh | TopBarButtons.Settings, LevelBar: true);

    /// <summary>The logo with the level bar, back, refresh and settings.</summary>
    public override TopBarDeclaration TopBar => _TOP_BAR;

    /// <inheritdoc/>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _HandlePrepareForShowCompleted();
    }

    /// <summary>Puts every sample widget into the state its cell names.</summary>
    protected abstract void _ShowStates();

    /// <inheritdoc/>
    protected override void _HandleShowAnimationCompleted()
    {
        base._HandleShowAnimationCompleted();
        ViewsManager.Instance.EnableInteraction();

        // Unlocking recomputes every widget's state, so the states go on afterwards.
        _ShowStates();
    }

    /// <summary>The widget of type <typeparamref name="T"/> in cell <paramref name="index"/> of a section: on the cell's item or on the widget node the item holds.</summary>
    protected T? _Item<T>(string section, int index)
        where T : class
    {
        var item = Node.Find(section + "/" + ShowcaseSheet.CellName(index) + "/" + ShowcaseSheet.ITEM);
        return item?.GetComponent<T>() ?? item?.Children.Select(c => c.GetComponent<T>()).FirstOrDefault(c => c != null);
    }
}
