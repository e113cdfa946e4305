namespace Orivane;

/// <summary>The order in which the bank classes were built in this process.</summary>
/// <remarks>Each bank's class initialisation notes itself here; the first fill must build them in its own step order.</remarks>
internal static class Bank_Builds
{
    internal static readonly List<string> Order = new();

    internal static void Note(string bank) => Order.Add(bank);
}
