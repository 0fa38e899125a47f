using Vantrel.Engine.Services;

namespace Vantrel.Engine.Raylib.Dialogs;

/// <summary>What a settled message box shows: the box (null without one), the button with the focus ring and the button under the pointer (-1 for none).</summary>
internal readonly record struct DialogLook(MessageBoxRequest? Box, int Focused, int Hovered);
