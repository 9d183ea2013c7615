using Engine.Assets;
using Engine.Objects;
using Engine.UI;
using UI.Core.Settings;
using UI.Modules.UI.Screens.BGColorScreen;

namespace Content.Screens;

/// <summary>The background-colour screen's template: one full-screen image behind the menus that does not catch
/// pointers.</summary>
internal static class BGColorScreen
{
    /// <summary>The template's asset id.</summary>
    public const string Id = "BGColorScreen";

    /// <summary>Registers the template.</summary>
    public static void Register()
    {
        if (!AssetRegistry.Contains(Id))
            AssetRegistry.Register(Id, new ScreenViewTemplate(new Template(Id, Build), typeof(BGColorScreenView)));
    }

    private static void Build(GameObject root)
    {
        var (canvas, group, _) = ScreenParts.Root(root);
        var view = root.AddComponent<BGColorScreenView>();
        var image = ScreenParts.Child("Background", root).AddComponent<Image>();
        image.RectTransform.StretchToParent();
        image.RaycastTarget = false;
        view.Bind(group, canvas, image.RectTransform, null);
        view.BindContent(image);
    }
}
