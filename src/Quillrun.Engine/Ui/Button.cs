using System.Numerics;
using Quillrun.Engine.Core;
using Quillrun.Engine.Scene;

namespace Quillrun.Engine.Ui;

/// <summary>A pressable panel: a click runs its handlers when the pointer is released over it.</summary>
public class Button : Image
{
    public bool interactable { get; set; } = true;
    public event Action onClick;
    public bool isPressed { get; private set; }
    public Color disabledTint { get; set; } = new(0.62f, 0.62f, 0.62f, 1f);

    /// <summary>Runs the click handlers as a real click would (interactable only).</summary>
    public void Click()
    {
        if (!interactable || !isActiveAndEnabled) return;
        var h = onClick;
        if (h != null) World.Safe(this, h);
    }

    public void RemoveAllListeners() => onClick = null;

    internal override bool HandlesPointer => true;
    public override bool Pressable => interactable;
    internal override void PointerPressed(Vector2 p) { if (interactable) isPressed = true; }

    internal override void PointerReleased(Vector2 p, bool inside)
    {
        var was = isPressed;
        isPressed = false;
        if (was && inside) Click();
    }

    protected override void OnDisable() { isPressed = false; }
}
