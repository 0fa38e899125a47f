/*
 * Checks that a button which was inactive while its parent's group changed shows the group's new
 * state once it is active again.
 */
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tests.Support;
using Vantrel.Engine.Widgets;

namespace Vantrel.Engine.Tests.Widgets;

public class CanvasGroupTests
{
    private readonly TestScene _scene = new();

    [Theory]
    [InlineData(false, SelectionState.Disabled)]
    [InlineData(true, SelectionState.Normal)]
    public void AButtonSwitchedOffWhileItsGroupChangesShowsTheGroupsStateWhenItComesBack(bool interactable, SelectionState expected)
    {
        var group = _scene.Add(new Node("Group")).AddComponent<CanvasGroup>();
        var row = _scene.Add(new Node("Row"), group.Node);
        var button = row.AddComponent<Button>();
        button.TargetGraphic = row.AddComponent<Image>();
        // Starts from the opposite value, so the later assignment is a real change made while the
        // row is off.
        group.Interactable = !interactable;
        _scene.Step();

        row.SetActive(false);
        group.Interactable = interactable;
        row.SetActive(true);

        // No step runs after reactivation, so state and tint must already be right here.
        Assert.Equal(expected, button.CurrentState);
        Assert.Equal(button.Colors.For(expected), button.TargetGraphic.Tint);
    }
}
