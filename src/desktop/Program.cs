using Hairpin.Desktop;

return CommandLine.Run(args, options =>
{
    // no lock
    using var host = new Host(options);
    return host.Run();
});
