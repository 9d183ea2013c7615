namespace Systems.Currency;

/// <summary>The gold balance for the process, seeded from the profile; every change is announced on
/// <see cref="OnCurrencyChangedEvent"/>.</summary>
public sealed class PlayerCurrencyWallet : IDisposable
{
    private static PlayerCurrencyWallet? _instance;

    private readonly Dictionary<CurrencyType, IntCurrencyContainer> _currencyContainers = new();

    /// <summary>Builds a container per wallet currency from the profile and publishes itself.</summary>
    public PlayerCurrencyWallet()
    {
        foreach (CurrencyType type in AllCurrencies)
        {
            var container = new IntCurrencyContainer(0, type);
            container.OnValueChanged += value => OnCurrencyChangedEvent?.Invoke(value, type);
            _currencyContainers[type] = container;
        }
        _instance = this;
    }

    /// <summary>Raised with the new amount and the currency after every change.</summary>
    public static event Action<int, CurrencyType>? OnCurrencyChangedEvent;

    /// <summary>The currencies the wallet holds: every one except <see cref="CurrencyType.Ads"/>.</summary>
    public static IReadOnlyList<CurrencyType> AllCurrencies { get; } = BuildAllCurrencies();

    /// <summary>Adds to a balance; a currency the wallet does not hold is ignored.</summary>
    public static void AddCurrency(int value, CurrencyType type)
    {
        if (TryGet(type, out var container))
            container.AddCurrency(value);
    }

    /// <summary>The balance; 0 for a currency the wallet does not hold.</summary>
    public static int GetCurrencyValue(CurrencyType type) => TryGet(type, out var container) ? container.CurrencyValue : 0;

    /// <summary>Whether the balance suffices; false for a currency the wallet does not hold.</summary>
    public static bool CanSpendCurrency(int value, CurrencyType type) => TryGet(type, out var c) && c.CanSpendCurrency(value);

    /// <summary>Spends when the balance suffices; false otherwise or for a currency the wallet does not hold.</summary>
    public static bool TrySpendCurrency(uint value, CurrencyType type)
    {
        if (!TryGet(type, out var container))
            return false;
        if (value > int.MaxValue)
            return false;
        return container.TrySpendCurrency((int)value);
    }

    /// <inheritdoc />
    public void Dispose() => _currencyContainers.Clear();

    private static bool TryGet(CurrencyType type, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out IntCurrencyContainer? container)
    {
        container = null;
        return _instance is not null && _instance._currencyContainers.TryGetValue(type, out container);
    }

    private static CurrencyType[] BuildAllCurrencies()
    {
        var list = new List<CurrencyType>();
        foreach (CurrencyType type in Enum.GetValues<CurrencyType>())
            if (type != CurrencyType.Ads)
                list.Add(type);
        return list.ToArray();
    }

    internal static void Reset()
    {
        _instance = null;
        OnCurrencyChangedEvent = null;
    }
}
