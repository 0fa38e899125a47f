using System.Numerics;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tweens;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Quiz;

/// <summary>The question picker beside a list of question rows: a handle the player drags (or a row the player taps) to pick a question for review.</summary>
public sealed class QuestionDragSelectionItem : Component
{
    /// <summary>Wait before the handle grows on most results screens, in seconds.</summary>
    public const float _ANIMATION_DELAY = 1.0f;

    /// <summary>Wait before the handle grows on the standings between rounds, in seconds.</summary>
    public const float _ANIMATION_DELAY_SHORT = 0.4f;

    /// <summary>How long the handle takes to grow, in seconds.</summary>
    public const float _ANIMATION_TIME = 0.6f;

    /// <summary>"QuestionDraggable": the handle.</summary>
    public const string QUESTION_DRAGGABLE = "QuestionDraggable";

    /// <summary>"DragBounds": the rectangle the handle stays inside.</summary>
    public const string DRAG_BOUNDS = "DragBounds";

    /// <summary>"QuestionSelectionButton": the click reported when a question is picked.</summary>
    public const string QUESTION_SELECTION_BUTTON = "QuestionSelectionButton";

    private QuestionDraggable? _questionDraggable;
    private RectTransform? _dragBounds;
    private List<QuestionDropTarget> _questionDropTargets = [];
    private QuestionDropTarget? _selectedQuestionDropTarget;

    /// <summary>Raised when the handle is let go, with the picked row's position in the list.</summary>
    public event QuestionSelectionEvent? OnQuestionSelected;

    /// <summary>The handle.</summary>
    public QuestionDraggable? draggableObject => _questionDraggable;

    /// <summary>The rectangle the handle stays inside.</summary>
    public RectTransform? dragBounds => _dragBounds;

    /// <summary>The rows in list order, as last gathered.</summary>
    public IReadOnlyList<QuestionDropTarget> questionDropTargets => _questionDropTargets;

    /// <summary>The selected row, if any.</summary>
    public QuestionDropTarget? selectedQuestionDropTarget => _selectedQuestionDropTarget;

    /// <summary>Finds the drag bounds at <paramref name="dragBoundsPath"/> below this item and the handle, and hides the handle.</summary>
    public void Init(string dragBoundsPath)
    {
        _questionDropTargets = [];
        _dragBounds = Node.Find(dragBoundsPath)?.RectTransform;
        _questionDraggable = Node.Find(QUESTION_DRAGGABLE)?.GetComponent<QuestionDraggable>();
        _selectedQuestionDropTarget = null;
        _questionDraggable?.Init(this);
        HideDragSelection();
    }

    /// <summary>Gathers the rows below this item, selects the first and shows the handle at the top of the bounds; animated, it grows after a wait.</summary>
    public void ShowDragSelection(bool animate)
    {
        var targets = new List<QuestionDropTarget>();
        Node.GetComponentsInChildren(targets);
        _questionDropTargets = targets;
        foreach (var target in _questionDropTargets)
        {
            target.Init(this);
        }

        _selectedQuestionDropTarget = _questionDropTargets.Count > 0 ? _questionDropTargets[0] : null;
        if (_selectedQuestionDropTarget == null || _questionDraggable == null)
        {
            return;
        }

        var handle = _questionDraggable.Node;
        if (animate)
        {
            handle.RectTransform.LocalScale = Vector2.Zero;
            var delay = ViewsManager.Instance.currentView?.viewName == ViewNames.VERSUS_1_SUBRESULTS_VIEW ? _ANIMATION_DELAY_SHORT : _ANIMATION_DELAY;
            Engine.Tweens.Value(Node, 0, 1, _ANIMATION_TIME)
                .SetDelay(delay)
                .SetEase(Ease.OutBack)
                .OnStart(HighlightSelectedQuestionDropTarget)
                .OnUpdate(v => handle.RectTransform.LocalScale = new Vector2(v, v));
        }
        else
        {
            HighlightSelectedQuestionDropTarget();
        }

        handle.SetActive(true);
        _questionDraggable.SetToInitialPosition();
    }

    /// <summary>Every row shows its own colour; the handle stops growing and hides.</summary>
    public void HideDragSelection()
    {
        foreach (var target in _questionDropTargets)
        {
            target.ShowDefault();
        }

        if (Node.Engine != null)
        {
            Engine.Tweens.Cancel(Node);
        }

        if (_questionDraggable != null)
        {
            _questionDraggable.Node.SetActive(false);
            _questionDraggable.Node.RectTransform.LocalScale = Vector2.One;
        }
    }

    /// <summary>The held handle came over a row: that row is selected.</summary>
    public void HandleQuestionDropTargetEnter(QuestionDropTarget questionDropTarget)
    {
        _selectedQuestionDropTarget = questionDropTarget;
        HighlightSelectedQuestionDropTarget();
    }

    /// <summary>A row was pressed: it is selected and the handle is held there.</summary>
    public void HandleQuestionDropTargetPointerDown(QuestionDropTarget questionDropTarget)
    {
        _selectedQuestionDropTarget = questionDropTarget;
        _questionDraggable?.BeginFakeDrag();
    }

    /// <summary>Reports the pick and tells which row was picked.</summary>
    public void HandleQuestionSelected()
    {
        AnalyticsManager.Instance.SendClickData(QUESTION_SELECTION_BUTTON);
        if (_selectedQuestionDropTarget != null)
        {
            OnQuestionSelected?.Invoke(_questionDropTargets.IndexOf(_selectedQuestionDropTarget));
        }
    }

    /// <summary>Every row shows its own colour, the selected one the highlight.</summary>
    public void HighlightSelectedQuestionDropTarget()
    {
        foreach (var target in _questionDropTargets)
        {
            target.ShowDefault();
        }

        _selectedQuestionDropTarget?.ShowSelected();
    }

    /// <summary>Does nothing: the screen shows the handle once its rows exist.</summary>
    public void PrepareForShow()
    {
    }

    /// <summary>Does nothing: the screen shows the handle once its rows exist.</summary>
    public void Show()
    {
    }

    /// <summary>Does nothing: the handle hides with its screen.</summary>
    public void Hide()
    {
    }

    /// <summary>Does nothing: the screen hides the handle itself.</summary>
    public void HandleHideAnimationCompleted()
    {
    }

    /// <summary>A picker node holding <paramref name="list"/> (whose drag bounds it finds) and a translucent amber handle of <paramref name="handleSize"/> over the rows: over their middle, or with its centre <paramref name="handleLeft"/> units from their left edge.</summary>
    public static Node BuildLayout(Node list, Vector2 handleSize, float? handleLeft = null)
    {
        ArgumentNullException.ThrowIfNull(list);
        var node = new Node(nameof(QuestionDragSelectionItem));
        node.Add(list);
        var handle = Ui.Placed(QUESTION_DRAGGABLE, new Vector2(handleLeft == null ? 0.5f : 0, 0), new Vector2(0.5f), new Vector2(handleLeft ?? 0, handleSize.Y / 2), handleSize);
        Ui.AddImage(handle, FrameworkStyle.PRIMARY with { A = 0.45f }, 18);
        handle.AddComponent<LayoutElement>(e => e.IgnoreLayout = true);
        handle.AddComponent<CanvasGroup>();
        handle.AddComponent<QuestionDraggable>();
        node.Add(handle);
        node.AddComponent<QuestionDragSelectionItem>();
        return node;
    }
}
