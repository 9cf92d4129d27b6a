using System.Globalization;
using SkyRumble.Platform.Diagnostics;
using SkyRumble.Platform.Storage;

// Writes a fresh key per step, alternating ints and texts, and prints "int|text <key> <value>"
// only after its Set has returned: every printed line is a write the store promised to keep.
// With "moves", each step moves one coin from "Pending" to "Wallet" in one group of writes and
// prints "move <coins in the wallet>". Stops by itself after a bound in case nobody kills it.
const int MaxWrites = 2_000_000;

if (args.Length is < 1 or > 2 || (args.Length == 2 && args[1] != "moves"))
{
    Console.Error.WriteLine("usage: StoreWriterProbe <data folder> [moves]");
    return 2;
}

using SqliteProfileStore store = SqliteProfileStore.Open(args[0], new MemoryLog());
if (args.Length == 2)
{
    for (int i = 1; i <= MaxWrites; i++)
    {
        store.WriteTogether(() =>
        {
            store.SetInt("Pending", MaxWrites - i);
            store.SetInt("Wallet", i);
        });
        Console.WriteLine($"move {i.ToString(CultureInfo.InvariantCulture)}");
    }

    return 0;
}

for (int i = 0; i < MaxWrites; i++)
{
    string key = "Probe_" + i.ToString(CultureInfo.InvariantCulture);
    if (i % 2 == 0)
    {
        int value = i * 7 + 1;
        store.SetInt(key, value);
        Console.WriteLine($"int {key} {value.ToString(CultureInfo.InvariantCulture)}");
    }
    else
    {
        string value = "t" + i.ToString(CultureInfo.InvariantCulture);
        store.SetString(key, value);
        Console.WriteLine($"text {key} {value}");
    }
}

return 0;
