using Hairpin.Desktop;

return CommandLine.Run(args, options =>
{
    using var host = new Host(options);
    return host.Run();
});
