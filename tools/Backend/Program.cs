/*
 * Declares the three command-line options, and from them starts the backend and blocks until it is
 * told to stop. System.CommandLine parses the arguments first; the action then checks the address,
 * builds the options and runs the host. What the action returns becomes the exit code of the
 * process: 0 after a shutdown, 1 for a bad address or a failed start.
 */
using System.CommandLine;
using System.Net;
using Quorzel.Backend;

var data = new Option<string>("--data")
{
    Description = "The folder for the accounts, the certificate, the settings and the files that the game downloads",
    HelpName = "DIR",
    Required = true,
};
var address = new Option<string>("--address")
{
    Description = "Where to listen: this machine only unless another address of it is given",
    HelpName = "IP",
    DefaultValueFactory = _ => $"{IPAddress.Loopback}",
};
var port = new Option<int>("--port")
{
    Description = "The port for HTTPS",
    DefaultValueFactory = _ => BackendOptions.DefaultPort,
};
var command = new RootCommand(
    "The Duskvane backend: accounts, premium balances, rewards and the files that the game fetches."
)
{
    data,
    address,
    port,
};
command.SetAction(parsed =>
{
    if (!IPAddress.TryParse(parsed.GetValue(address), out var listenOn))
    {
        Console.Error.WriteLine($"{parsed.GetValue(address)} is no IP address.");
        return 1;
    }

    try
    {
        using var backend = BackendHost.Start(
            new BackendOptions(parsed.GetValue(data)!, listenOn, parsed.GetValue(port)),
            TimeProvider.System,
            Console.Out
        );
        backend.WaitForShutdown();
        return 0;
    }
    catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or InvalidDataException)
    {
        // Faults of files, rights and stored data end in one line on standard error; another kind
        // passes this handler by.
        Console.Error.WriteLine($"The backend cannot start: {fault.Message}");
        return 1;
    }
});
return command.Parse(args).Invoke();
