using System.Diagnostics;
using System.Globalization;
using Longshot.Engine.Services;
using Longshot.Engine.Store;

// Child process of the store's crash test. Opens the store at args[0] and writes one step after
// another: the counter "Coin" = i, then key "k" + i (an int, a float or a string by i % 3). Once both
// writes of a step have returned it prints "i<TAB>key<TAB>type<TAB>value" (a float as its bit
// pattern). The test kills this process and checks that every printed step is in the file. It stops
// by itself after a while, so a test that dies first leaves no orphan behind.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Longshot.StoreWriter STORE-FILE");
    return 2;
}

var inv = CultureInfo.InvariantCulture;
using var store = PrefStore.Open(args[0], new ConsoleLog());
using var stdout = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
stdout.WriteLine("open");
var lifetime = Stopwatch.StartNew();
for (var i = 0; i < 1_000_000 && lifetime.Elapsed.TotalSeconds < 30; i++)
{
    store.SetInt("Coin", i);
    var key = "k" + i.ToString(inv);
    string line;
    switch (i % 3)
    {
        case 0:
            store.SetInt(key, i * 7 - 3);
            line = $"{key}\tint\t{(i * 7 - 3).ToString(inv)}";
            break;
        case 1:
            var f = i / 3f;
            store.SetFloat(key, f);
            line = $"{key}\tfloat\t{BitConverter.SingleToInt32Bits(f).ToString(inv)}";
            break;
        default:
            var text = $"value {i.ToString(inv)} \"✓\"";
            store.SetString(key, text);
            line = $"{key}\tstring\t{text}";
            break;
    }
    stdout.WriteLine($"{i.ToString(inv)}\t{line}");
}
return 0;
