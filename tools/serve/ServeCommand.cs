using System.CommandLine;
using System.Net;
using System.Net.Sockets;

namespace Zumbra.Tools;

/// <summary>Serves the server-side stand-ins to the games on this machine.</summary>
internal sealed class ServeCommand : Command
{
    private readonly Option<int> port = new("--port") { Description = "The port to listen on; 0 takes any free one.", HelpName = "N", Required = true };
    private readonly Option<string> dataFolder = new("--data-dir") { Description = "Where the services keep their state.", HelpName = "DIR", Required = true };

    /// <summary>
    /// The names of the faults come from the enum, so a new kind appears in the help by itself.
    /// Without the option the plan is FaultPlan.None, which is why the action can read it as
    /// non-null.
    /// </summary>
    private readonly Option<FaultPlan> faults = new("--faults")
    {
        Description = "Replies to spoil, such as \"/backend/save=nan, /dev/rewards=repeat:4, *=status:503@20%\". The faults: "
            + string.Join(", ", Enum.GetNames<FaultKind>().Select(name => name.ToLowerInvariant())) + ".",
        HelpName = "PLAN",
        CustomParser = result => ParsePlan(result),
        DefaultValueFactory = _ => FaultPlan.None,
    };

    private readonly Option<int> faultSeed = new("--fault-seed") { Description = "Decides which requests a fault's chance strikes.", HelpName = "N", DefaultValueFactory = _ => 1 };

    public ServeCommand() : base("serve", "Serves the stand-ins on loopback, for games started with --services.")
    {
        Options.Add(port);
        Options.Add(dataFolder);
        Options.Add(faults);
        Options.Add(faultSeed);
        SetAction(parsed => Run(parsed.GetValue(port), parsed.GetRequiredValue(dataFolder), (parsed.GetValue(faults)!, parsed.GetValue(faultSeed)), parsed.InvocationConfiguration));
    }

    /// <summary>
    /// Turns a malformed plan into a parse error, so the command reports it and its action does not
    /// run; the plan returned beside the error is only a filler.
    /// </summary>
    private static FaultPlan ParsePlan(System.CommandLine.Parsing.ArgumentResult result)
    {
        try
        {
            return FaultPlan.Parse(result.Tokens.Single().Value);
        }
        catch (FormatException error)
        {
            result.AddError(error.Message);
            return FaultPlan.None;
        }
    }

    private static int Run(int port, string folder, (FaultPlan Plan, int Seed) faults, InvocationConfiguration console)
    {
        // Zero passes this check and lets the system pick a port, while 70000 is refused before
        // anything is opened.
        if (port is < IPEndPoint.MinPort or > IPEndPoint.MaxPort) return Refuse($"--port must be from {IPEndPoint.MinPort} to {IPEndPoint.MaxPort}.");
        if (string.IsNullOrWhiteSpace(folder)) return Refuse("--data-dir needs a folder.");

        // Only failures of the disk or the socket, such as a port in use, become a message; other
        // exceptions pass through with their stack trace.
        try
        {
            Serve(port, folder, faults, console);
            return 0;
        }
        catch (Exception error) when (error is IOException or SocketException or UnauthorizedAccessException)
        {
            return Refuse($"Cannot serve {folder} on port {port}: {error.Message}");
        }

        int Refuse(string sentence)
        {
            console.Error.WriteLine(sentence);
            return 1;
        }
    }

    private static void Serve(int port, string folder, (FaultPlan Plan, int Seed) faults, InvocationConfiguration console)
    {
        // Declared before the server and so disposed after it: the server stops calling the
        // services before they go away.
        using var standIns = new StandInServices(new DiskFolder(Path.GetFullPath(folder)), TimeProvider.System, new EmbeddedResources(ZumbraApp.Define().Content));
        standIns.Calendar.ReportFault = console.Error.WriteLine;
        standIns.Faults.Use(faults.Plan, faults.Seed);
        using var server = new StandInServer(standIns.Server, port, console.Output);
        // Read from the running server, not from the port argument, which may be 0.
        standIns.Identity.LinkAddress = server.Address;
        console.Output.WriteLine($"Serving on {server.Address} until Ctrl+C. Start a game with --services {server.Address}");
        console.Output.WriteLine($"The identity service's mails land in {standIns.Identity.OutboxLocation}");
        if (faults.Plan.Rules.Count > 0) console.Output.WriteLine($"Spoiling replies: {faults.Plan}");
        server.WaitForShutdown();
    }
}
