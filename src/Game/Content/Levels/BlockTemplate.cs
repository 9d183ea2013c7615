using System.Numerics;
using Engine.Assets;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Systems.Mining;

namespace Content.Levels;

/// <summary>The pooled block of one solid cell: a one-unit box collider over the cell on the "Tiles" layer, and a model at
/// the cell's centre with one sprite renderer per drawing layer (ground below ore), drawn on the "Blocks" sorting layer
/// so every block of a layer shares one batch.</summary>
public static class BlockTemplate
{
    /// <summary>The block's asset id.</summary>
    public const string Id = "Tile_Block";

    /// <summary>Registers the template.</summary>
    public static void Register() => AssetRegistry.Register(new Template(Id, Build));

    private static void Build(GameObject root)
    {
        root.Layer = LayerMask.NameToLayer(LevelLayers.Tiles);
        var collider = root.AddComponent<BoxCollider2D>();
        collider.Size = Vector2.One;
        collider.Offset = new Vector2(0.5f, 0.5f);

        var model = new GameObject("Model", root.Transform);
        model.Transform.LocalPosition = new Vector3(0.5f, 0.5f, 0f);
        var renderers = new SpriteRenderer[TileAutoTiling.LayersCount];
        for (int layer = 0; layer < renderers.Length; layer++)
        {
            var renderer = new GameObject("Layer" + layer, model.Transform).AddComponent<SpriteRenderer>();
            renderer.SortingLayerName = LevelLayers.BlocksSorting;
            renderer.SortingOrder = layer;
            renderer.Enabled = false;
            renderers[layer] = renderer;
        }

        var view = root.AddComponent<TileView>();
        view.Collider2D = collider;
        view.SpriteRenderers = renderers;
        view.ModelContainer = model.Transform;
    }
}
