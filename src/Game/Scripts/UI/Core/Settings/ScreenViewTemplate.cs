using Engine.Objects;

namespace UI.Core.Settings;

/// <summary>A screen's template with the type of the view component on its root.</summary>
public sealed record ScreenViewTemplate(Template Template, Type ViewType)
{
    /// <summary>The template's asset id.</summary>
    public string Id => Template.Id;
}
