using Vantrel.Client.Core;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Quiz;

/// <summary>The offered categories of a duel round as cards made from the category template; tapping one chooses it.</summary>
public sealed class CategorySelectionItem : Component
{
    /// <summary>Template path of a category card.</summary>
    public const string CATEGORY_ITEM_PATH = ResourcePaths.CATEGORY_ITEM;

    private List<CategoryItem> _categoryItems = [];
    private CategoryItem? _selectedCategoryItem;

    /// <summary>A notification of the category list, without arguments.</summary>
    public delegate void CategoryEvent();

    /// <summary>Raised when a category was chosen.</summary>
    public event CategoryEvent? OnCategorySelected;

    /// <summary>The chosen card, or null.</summary>
    public CategoryItem? selectedCategoryItem => _selectedCategoryItem;

    /// <summary>The cards in the order offered.</summary>
    public IReadOnlyList<CategoryItem> categoryItems => _categoryItems;

    /// <summary>Starts without cards or choice.</summary>
    public void Init()
    {
        _categoryItems = [];
        _selectedCategoryItem = null;
    }

    /// <summary>Makes one card per category the quiz manager was offered, in that order, under this list; no choice yet.</summary>
    public void SetContent()
    {
        _Release();
        foreach (var category in QuizManager.Instance.categoryOptions)
        {
            var node = ResourcesManager.Instance.GetResourceInstance(CATEGORY_ITEM_PATH);
            var item = node?.GetComponent<CategoryItem>();
            if (node == null || item == null)
            {
                continue;
            }

            item.Init(category);
            item.button?.OnClick += () => HandleCategorySelected(item);
            node.SetParent(Node);
            node.SetActive(true);
            _categoryItems.Add(item);
        }
    }

    /// <summary>Reports "CategoryButton", gives the previous card its clicks back, marks this one chosen and fades the others, and raises <see cref="OnCategorySelected"/>.</summary>
    public void HandleCategorySelected(CategoryItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        AnalyticsManager.Instance.SendClickData("CategoryButton");
        _selectedCategoryItem?.ShowSelectionStatus(false);
        _selectedCategoryItem = item;
        item.ShowSelectionStatus(true);
        foreach (var other in _categoryItems)
        {
            other.ShowFaded(other != item);
        }

        OnCategorySelected?.Invoke();
    }

    /// <summary>Hands every card back to the resources and starts an empty list without choice.</summary>
    public void HandleHideAnimationCompleted() => _Release();

    /// <summary>Does nothing: the list is driven by its screen.</summary>
    public void PrepareForShow()
    {
    }

    /// <summary>Does nothing: the list is driven by its screen.</summary>
    public void Show()
    {
    }

    /// <summary>Does nothing: the list is driven by its screen.</summary>
    public void Hide()
    {
    }

    private void _Release()
    {
        foreach (var item in _categoryItems)
        {
            if (!item.Node.IsDestroyed)
            {
                ResourcesManager.Instance.RemoveResourceInstance(item.Node);
            }
        }

        _categoryItems = [];
        _selectedCategoryItem = null;
    }
}
