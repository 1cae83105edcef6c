using System.CommandLine;
using Zumbra.Tools;

var root = new RootCommand("The developers' console.")
{
    new BenchCommand(),
};
return root.Parse(args).Invoke();
