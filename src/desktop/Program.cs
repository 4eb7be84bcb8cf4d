/*
 * Holds the data folder's lock, where there is one, until the host is disposed.
 */
using Hairpin.Desktop;

return CommandLine.Run(args, options =>
{
    using DataFolderLock? claim = DataFolderLock.Take(options.DataFolder, onScreen: options is { Headless: false, Frames: null });
    using var host = new Host(options);
    return host.Run();
});
