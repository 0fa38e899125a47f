using Vantrel.Engine.Scene;

namespace Vantrel.Client.UI.Framework;

/// <summary>The parent of the views; registers them with the views manager.</summary>
public sealed class ViewsContainer : Component
{
    /// <summary>Registers every direct child carrying a <see cref="View"/>, in child order, under the child's name.</summary>
    public void RegisterViews()
    {
        foreach (var child in Node.Children.ToList())
        {
            var view = child.GetComponent<View>();
            if (view != null)
            {
                ViewsManager.Instance.RegisterView(child.Name, view);
            }
        }
    }
}
