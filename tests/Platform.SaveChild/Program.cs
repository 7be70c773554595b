using System.Diagnostics;
using System.Globalization;
using YokaiBlade.Platform;

// A game process that saves and is killed at a chosen step of its saves, as a crash or a power
// cut would stop it. Arguments: data folder, the step to die at (0: never), the number of saves.
// Prints "flushed N" once save N is on disk, so the caller knows what must survive.
string folder = args[0];
int killAt = int.Parse(args[1], CultureInfo.InvariantCulture);
int saves = int.Parse(args[2], CultureInfo.InvariantCulture);

int steps = 0;
PrefsFolder.StepHook = name =>
{
    steps++;
    if (steps == killAt) Process.GetCurrentProcess().Kill();
    if (killAt == 0) Console.Out.WriteLine("step " + steps.ToString(CultureInfo.InvariantCulture) + " " + name);
};

var store = PreferenceStore.Open(folder, new Log());
int start = store.GetInt("Level", 0);
for (int i = 1; i <= saves; i++)
{
    store.SetInt("Level", start + i);
    store.SetFloat("ExperiencePoints", (start + i) * 0.5f);
    store.SetString("inventory", new string('x', 100 * i));
    if (!store.WaitUntilSaved()) return 1;
    Console.Out.WriteLine("flushed " + (start + i).ToString(CultureInfo.InvariantCulture));
    Console.Out.Flush();
}
store.Dispose();
return 0;
