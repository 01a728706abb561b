using System.Numerics;
using Engine.Input;

namespace Desktop.Window;

/// <summary>One thing the player did, in the order it happened; the pointer in canvas units.</summary>
public readonly record struct FrameEvent(InputKind Kind, Vector2 Pointer, float Wheel, string? Text, Key Key, KeyModifiers Modifiers);
