using System.Numerics;
using Characters.Death;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using LevelController;
using Systems.Health;
using Systems.Velocity;

namespace Content.Levels;

/// <summary>The obstacle templates of the obstacles table. An obstacle stands on its position: a circle body on the
/// "Obstacles" layer that bodies bounce off, and its picture on the "World" sorting layer. One with hit points takes
/// hits through the hit pipeline and, when they run out, disappears and is reported on the kill bus.</summary>
public static class ObstacleTemplates
{
    /// <summary>The table's file under the settings folder.</summary>
    public const string TableFile = "Levels/Obstacles";

    private static readonly Color TintFlash = new(1f, 0.55f, 0.45f);

    /// <summary>Registers one template per row of the shipped obstacles table.</summary>
    public static void Register()
    {
        var table = SettingsFiles.Load(TableFile, () => new ObstaclesTable());
        foreach (var setting in table.Obstacles)
        {
            var texture = new Texture(ObstacleArt.Paint(setting.Look), TextureFilter.Point, setting.Id);
            var sprite = new Sprite(texture, new PixelRect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.1f),
                ObstacleArt.PixelsPerUnit, setting.Id);
            AssetRegistry.Register(new Template(setting.Id, root => Build(root, setting, sprite)));
        }
    }

    private static void Build(GameObject root, ObstacleSetting setting, Sprite sprite)
    {
        root.Layer = LayerMask.NameToLayer(LevelLayers.Obstacles);
        var collider = root.AddComponent<CircleCollider2D>();
        collider.Radius = setting.Radius;
        collider.Offset = new Vector2(0f, setting.Radius * 0.8f);
        root.AddComponent<StaticObject>();

        var model = new GameObject("Model", root.Transform);
        var renderer = model.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = LevelLayers.WorldSorting;

        if (setting.Health <= 0)
        {
            root.AddComponent<ObstacleView>();
            return;
        }
        renderer.Material = Material.CreateTint(TintFlash);
        var health = root.AddComponent<CharacterHealth>();
        health.MaxHP = setting.Health;
        health.MainRenderer = renderer;
        var death = root.AddComponent<DefaultDeathController>();
        death.ComponentsToDisable.Add(renderer);
        death.ComponentsToDisable.Add(collider);
        var view = root.AddComponent<DamageableObstacleView>();
        view.CharacterHealth = health;
        view.DefaultDeathController = death;
    }
}
