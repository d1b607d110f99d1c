/*
 * Runs the host inside a catch-all, so an exception from it ends as one stderr line and result 1.
 */
using Gridwalker.Desktop;

return LaunchOptions.Dispatch(args, Console.Error, options =>
{
    try
    {
        DesktopHost.Run(options);
        return 0;
    }
    catch (Exception error)
    {
        var cause = GameLog.ContentFaultIn(error) ?? error;
        Console.Error.WriteLine($"gridwalker: {cause.Message.ReplaceLineEndings(" ")}");
        return 1;
    }
});
