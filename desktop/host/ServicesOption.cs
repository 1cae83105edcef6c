/*
 * Defines the `--services` command-line option, whose text becomes an absolute web address, or a
 * parse error and null when it does not qualify.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Vorl.Desktop;

/// <summary>The option that points a game at a server for its outside services.</summary>
public sealed class ServicesOption : Option<Uri?>
{
    public ServicesOption() : base("--services")
    {
        Description = "Use the services at this address instead of the built-in stand-ins.";
        HelpName = "URL";
        CustomParser = ParseAddress;
    }

    private static Uri? ParseAddress(ArgumentResult result)
    {
        Uri.TryCreate(result.Tokens[0].Value, UriKind.Absolute, out var address);
        if (address is { Scheme: "http" or "https", UserInfo: "", Query: "", Fragment: "" }) return address;

        result.AddError("The option '--services' needs a plain http or https address, such as http://127.0.0.1:8080");
        return null;
    }
}
