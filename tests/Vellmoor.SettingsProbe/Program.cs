using Vellmoor.Engine;

// Usage: Vellmoor.SettingsProbe <data folder>
// Every frame stores the frame number and a batch of texts stamped with it, lets the frame end (which saves),
// then reports "saved N". The parent kills it at some moment and checks the folder holds one whole frame.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Vellmoor.SettingsProbe <data folder>");
    return 2;
}

Log.ToConsole = false;
Settings.Open(args[0]);
var filler = new string('x', 2048);
for (var frame = 1; ; frame++)
{
    Settings.SetInt("frame", frame);
    for (var i = 0; i < 200; i++) Settings.SetString("text" + i, filler + frame);
    Runtime.Frame(1f / 60f);
    Console.Out.WriteLine("saved " + frame);
    Console.Out.Flush();
}
