/*
 * Runs the verb named by the first argument, found among this assembly's types by reflection, and
 * exits with its result.
 */
using System.Reflection;

namespace Duruzu.Tools;

/// <summary>One verb of ./dev. Each lives in its own file; the program finds them all.</summary>
public interface IVerb
{
    string Name { get; }
    string Usage { get; }
    int Run(string[] args);
}

public static class Program
{
    public static int Main(string[] args)
    {
        // Every verb is constructed before one is chosen, so one lacking a public parameterless
        // constructor breaks all commands.
        var verbs = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IVerb).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IVerb)Activator.CreateInstance(t)!)
            .OrderBy(v => v.Name, StringComparer.Ordinal)
            .ToList();
        var name = args.Length > 0 ? args[0] : "help";
        var verb = verbs.Find(v => v.Name == name);
        if (verb is null)
        {
            Console.WriteLine("usage: ./dev VERB [ARGS]");
            foreach (var v in verbs) Console.WriteLine($"  {v.Name,-12} {v.Usage}");
            // No arguments count as help and exit 0; an unknown name exits 2.
            return name == "help" ? 0 : 2;
        }
        return verb.Run(args[1..]);
    }
}
