using Quillrun.SaveWriter;
using Quillrun.Engine.Saving;

// Rewrites a save file forever, every key carrying the same generation number, so a test can
// kill this process at any moment and check the file it leaves behind is one whole generation.
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: Quillrun.SaveWriter SAVE_PATH");
    return 1;
}

var store = new SaveStore(args[0]);
var generation = store.GetInt(WriterKeys.Generation);
var announced = false;
while (true)
{
    generation++;
    store.SetInt(WriterKeys.Generation, generation);
    for (int i = 0; i < WriterKeys.PerKind; i++)
    {
        store.SetInt(WriterKeys.IntKey(i), generation);
        store.SetFloat(WriterKeys.FloatKey(i), generation + 0.25f);
        store.SetString(WriterKeys.TextKey(i), WriterKeys.TextValue(generation, i));
    }
    store.Flush();
    if (!announced)
    {
        // The test starts its kill timer only once writing is under way.
        Console.Out.WriteLine("writing");
        Console.Out.Flush();
        announced = true;
    }
}
