/*
 * Wrong arguments exit with 2; otherwise the screenshot check goes before the soak, and the soak
 * before the windowed game.
 */
using App;

var options = AppOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(AppOptions.Usage);
    return 2;
}
if (options.CheckShotsDirectory != null) return ShotCheck.Run(options.CheckShotsDirectory);
if (options.SoakMinutes is { } minutes) return SoakRun.Run(options, minutes);
return GameHost.Run(options);
