using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Systems.Health;

/// <summary>The bar over a character, on its own world-space canvas: a fill image showing current over maximum hit
/// points. Every frame after movement (late update) it faces the camera: it floats over its character's centre along
/// the camera's up, turned like the camera, at its own size and unmirrored, whichever way the character turns, grows
/// or flips.</summary>
public sealed class HealthBar : Component
{
    private Camera? _cam;
    private float _fill = 1f;

    /// <summary>The fill image; its fill amount is the shown share.</summary>
    public Image? HpFillImage { get; set; }

    /// <summary>How far over the character's centre the bar floats, in world units along the camera's up.</summary>
    public float Above { get; set; }

    /// <summary>The bar's world-space canvas.</summary>
    public Canvas? Canvas { get; set; }

    /// <summary>The shown fill, 0 to 1.</summary>
    public float Fill => _fill;

    /// <summary>Shows <paramref name="current"/> out of <paramref name="max"/>.</summary>
    public void SetValue(float current, float max)
    {
        _fill = max > 0f ? Math.Clamp(current / max, 0f, 1f) : 0f;
        if (HpFillImage is not null)
            HpFillImage.FillAmount = _fill;
    }

    /// <summary>Takes the main camera, which sees the bar's canvas.</summary>
    protected override void Start()
    {
        _cam = Camera.Main;
        if (Canvas is not null)
            Canvas.WorldCamera = _cam;
    }

    protected override void LateUpdate()
    {
        if (_cam is not { IsAlive: true } camera)
            return;
        var transform = Transform;
        Vector2 right = camera.Transform.Right;
        Vector2 up = camera.Transform.Up;
        if (transform.Parent is not { } character)
        {
            transform.Angle = camera.Transform.Angle;
            return;
        }
        transform.Position = character.Position + new Vector3(up * Above, 0f);
        // The camera's axes seen from the character: the bar's local axes, whatever the character's turn, scale or flip.
        Matrix4x4 toLocal = character.WorldToLocal;
        var x = Vector3.TransformNormal(new Vector3(right, 0f), toLocal);
        var y = Vector3.TransformNormal(new Vector3(up, 0f), toLocal);
        float scaleX = new Vector2(x.X, x.Y).Length();
        if (x.X * y.Y - x.Y * y.X < 0f)
        {
            // A flipped character: the bar flips back with a negative x scale, turned half a turn.
            x = -x;
            scaleX = -scaleX;
        }
        transform.LocalAngle = MathF.Atan2(x.Y, x.X) * 180f / MathF.PI;
        transform.LocalScale = new Vector3(scaleX, new Vector2(y.X, y.Y).Length(), 1f);
    }
}
