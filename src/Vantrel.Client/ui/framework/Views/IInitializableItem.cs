namespace Vantrel.Client.UI.Framework;

/// <summary>A screen-wide item the views manager initialises at start-up (the earned-experience panel).</summary>
public interface IInitializableItem
{
    /// <summary>Finds the item's widgets and puts it in its idle state.</summary>
    void Init();
}
