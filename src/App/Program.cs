using App;

var options = AppOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(AppOptions.Usage);
    return 2;
}
if (options.CheckShotsDirectory != null) return ShotCheck.Run(options.CheckShotsDirectory);
return GameHost.Run(options);
