namespace Systems.Localization;

/// <summary>Looks texts up by key.</summary>
public interface ILocalizationSystem
{
    /// <summary>The text of <paramref name="key"/> in the selected language; empty while no table is ready.</summary>
    string GetLocalizedString(string key);
}
