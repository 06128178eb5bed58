using Pellowick.Engine;
using Pellowick.StoreCrashWriter;

// Writes settings from a first index on until killed, printing each index up to which a Save() has returned.
var store = new SettingsStore(args[0]);
for (var index = int.Parse(args[1]); ; index++)
{
    store.SetInt(CrashWriterValues.IntKey(index), index);
    store.SetFloat(CrashWriterValues.FloatKey(index), CrashWriterValues.FloatValue(index));
    store.SetString(CrashWriterValues.TextKey(index), CrashWriterValues.TextValue(index));
    if (index % CrashWriterValues.SAVE_EVERY == 0)
    {
        store.Save();
        Console.WriteLine(index);
    }
}
