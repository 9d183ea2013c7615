using Extensions;
using Systems.SaveSystem;

namespace Systems.Currency;

/// <summary>A whole-number balance seeded from the profile and written back to it on every change. The balance stops at
/// the limits of a 32-bit number instead of wrapping.</summary>
public sealed class IntCurrencyContainer : BaseCurrencyContainer<int>
{
    /// <summary>Seeds the balance from the profile's amount for <paramref name="type"/> (0 when none).</summary>
    public IntCurrencyContainer(int value, CurrencyType type) : base(value, type) =>
        CurrencyValue = SaveService.Profile?.Currency.GetValueOrDefault(type) ?? 0;

    /// <inheritdoc />
    public override event Action<int>? OnValueChanged;

    /// <inheritdoc />
    public override void AddCurrency(int value) => Change(SaturatingMath.Add(CurrencyValue, value));

    /// <inheritdoc />
    public override bool CanSpendCurrency(int value) => CurrencyValue >= value;

    /// <inheritdoc />
    public override bool TrySpendCurrency(int value)
    {
        if (CurrencyValue < value)
            return false;
        Change(SaturatingMath.Subtract(CurrencyValue, value));
        return true;
    }

    private void Change(int newValue)
    {
        CurrencyValue = newValue;
        OnValueChanged?.Invoke(newValue);
        SaveService.Profile?.SetCurrency(CurrencyType, newValue);
    }
}
