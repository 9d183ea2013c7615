using System.Numerics;
using Characters;
using Characters.Death;
using Engine.Art;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Systems.Health;
using Systems.Statuses;
using Systems.Velocity;

namespace Content.Enemies;

/// <summary>The collector's parts on an enemy template: the ball rolled ahead of the model (its own small clod under
/// the orbs it gathers) and the drive that goes after the orbs.</summary>
internal static class CollectorParts
{
    /// <summary>The clod at the ball's centre, <paramref name="pixels"/> across.</summary>
    public static PixelBuffer Ball(int pixels, Color colour)
    {
        var picture = new PixelBuffer(pixels, pixels);
        float half = pixels / 2f;
        picture.FillCircle(half, half, half - 1f, ((Color32)(colour * 0.7f)).WithAlpha(255));
        picture.FillCircle(half, half, half - 2.5f, colour);
        picture.FillCircle(half - half * 0.3f, half + half * 0.3f, half * 0.25f, Color.Lerp(colour, Color.White, 0.3f));
        picture.FillCircle(half + half * 0.35f, half - half * 0.2f, half * 0.18f, colour * 0.6f);
        return picture;
    }

    /// <summary>Adds the ball under <paramref name="model"/> and the drive of <paramref name="setting"/> to
    /// <paramref name="root"/>; the drive to switch off at death.</summary>
    public static ShitBugController AddTo(GameObject root, Transform model, Transform sprite, CollectorSetting setting, Sprite ball,
        int sortingLayer, VelocityController body, StatusesController statuses, CharacterProxy proxy, CharacterHealth health,
        DefaultDeathController death)
    {
        var container = new GameObject("Ball", model);
        container.Transform.LocalPosition = new Vector3(setting.BallOffset, 0f, 0f);
        var clod = EnemyTemplates.Renderer(new GameObject("Clod", container.Transform), ball, null, sortingLayer, 1);
        float scale = setting.BallRadius * 2f * ball.PixelsPerUnit / ball.Region.Width;
        clod.Transform.LocalScale = new Vector3(scale, scale, 1f);

        var drive = root.AddComponent<ShitBugController>();
        drive.DeathController = death;
        drive.CharacterProxy = proxy;
        drive.CharacterHealth = health;
        drive.VelocityController = body;
        drive.Speed = setting.Speed;
        drive.RotationSpeed = setting.RotationSpeed;
        drive.ModelTransform = model;
        drive.SpriteTransform = sprite;
        drive.ShitContainer = container.Transform;
        drive.StopMoveStatuses = setting.StopMoveStatuses;
        drive.StatusesController = statuses;
        drive.ShitAdditionalRange = setting.AdditionalRange;
        drive.ViewRange = setting.ViewRange;
        drive.ObjSize = setting.ObjSize;
        drive.ObjSpacing = setting.ObjSpacing;
        drive.ObjectsPerLayerFactor = setting.ObjectsPerLayerFactor;
        drive.LayerRadiusFactor = setting.LayerRadiusFactor;
        drive.PhysicRadiusFactor = setting.PhysicRadiusFactor;
        drive.SpriteMoveFactor = setting.SpriteMoveFactor;
        drive.CurrentShitRange = setting.ShitRange;
        return drive;
    }
}
