namespace Engine.Tweens;

/// <summary>Anything with an opacity (0 transparent, 1 opaque) that can be faded with <see cref="FadeTweens.FadeTo"/>.</summary>
public interface IFadeable
{
    /// <summary>The opacity.</summary>
    float Alpha { get; set; }
}
