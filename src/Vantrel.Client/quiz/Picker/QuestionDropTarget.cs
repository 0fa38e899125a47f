using Vantrel.Engine.Graphics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Quiz;

/// <summary>One question row under the picker: a tap picks it, and the dragged handle passing over it selects it.</summary>
public sealed class QuestionDropTarget : Component, IPointerEnterHandler, IPointerDownHandler, IDragHandler
{
    /// <summary>"Background": the row's image that lights up when the row is selected.</summary>
    public const string BACKGROUND = "Background";

    /// <summary>The selected row's colour; its alpha is the row's own.</summary>
    public static readonly Color HIGHLIGHT_COLOR = new(0.9490196f, 1f, 0.4862745f);

    private Image? _image;
    private QuestionDragSelectionItem? _dragSelectionItem;
    private Color _defaultColor;

    /// <summary>The background's current colour.</summary>
    public Color currentColor => _image?.Color ?? _defaultColor;

    /// <summary>True while the row shows the highlight.</summary>
    public bool selected => _image != null && _image.Color == _SelectedColor;

    private Color _SelectedColor => HIGHLIGHT_COLOR with { A = _defaultColor.A };

    /// <summary>Finds the background and remembers its colour as the row's own.</summary>
    public void Init(QuestionDragSelectionItem dragSelectionItem)
    {
        _dragSelectionItem = dragSelectionItem;
        if (_image == null)
        {
            _image = Node.Find(BACKGROUND)?.GetComponent<Image>();
            _defaultColor = _image?.Color ?? Color.Clear;
        }
    }

    /// <summary>Shows the row's own colour.</summary>
    public void ShowDefault() => _image?.Color = _defaultColor;

    /// <summary>Shows the highlight colour.</summary>
    public void ShowSelected() => _image?.Color = _SelectedColor;

    /// <summary>Selects the row while the handle is dragged over it.</summary>
    public void OnPointerEnter(PointerEvent e)
    {
        if (_dragSelectionItem?.draggableObject?.isBeingDragged == true)
        {
            _dragSelectionItem.HandleQuestionDropTargetEnter(this);
        }
    }

    /// <summary>A press on the row picks it up as if the handle had been dragged there.</summary>
    public void OnPointerDown(PointerEvent e) => _dragSelectionItem?.HandleQuestionDropTargetPointerDown(this);

    /// <summary>Keeps a drag that starts on a row for the handle, so the list does not scroll under it.</summary>
    public void OnDrag(PointerEvent e)
    {
    }
}
