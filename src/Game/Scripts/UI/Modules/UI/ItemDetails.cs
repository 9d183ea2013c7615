using Engine.Maths;
using Engine.Rendering;

namespace UI.Modules.UI;

/// <summary>What an item list popup's detail panel shows of the marked entry: its picture (with the material and tint
/// it is drawn with), its name, description and stats.</summary>
public readonly record struct ItemDetails(Sprite? Picture, Material? Material, Color Tint, string Name, string Description, string Stats);
