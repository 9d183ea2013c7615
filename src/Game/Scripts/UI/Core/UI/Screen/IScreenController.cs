namespace UI.Core.UI.Screen;

/// <summary>A screen's controller over its view and model.</summary>
public interface IScreenController<in TView, in TModel> : IScreenProvider
{
    /// <summary>Takes the view and the model; called once when the screen is built.</summary>
    void Initialize(TView view, TModel model);
}
