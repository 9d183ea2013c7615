namespace Systems.Currency;

/// <summary>One currency's balance.</summary>
public abstract class BaseCurrencyContainer<T>
{
    /// <summary>Stores the type; the value is the derived container's.</summary>
    protected BaseCurrencyContainer(T value, CurrencyType type) => CurrencyType = type;

    /// <summary>The currency held.</summary>
    public CurrencyType CurrencyType { get; }

    /// <summary>The balance.</summary>
    public T CurrencyValue { get; protected set; } = default!;

    /// <summary>Raised with the new balance after every change.</summary>
    public abstract event Action<T>? OnValueChanged;

    /// <summary>Adds an amount (a negative one subtracts).</summary>
    public abstract void AddCurrency(T value);

    /// <summary>Spends when the balance suffices.</summary>
    public abstract bool TrySpendCurrency(T value);

    /// <summary>Whether the balance suffices.</summary>
    public abstract bool CanSpendCurrency(T value);
}
