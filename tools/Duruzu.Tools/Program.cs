namespace Duruzu.Tools;

public static class Program
{
    public static int Main(string[] args)
    {
        var verb = args.Length > 0 ? args[0] : "help";
        switch (verb)
        {
            case "check":
                Console.WriteLine("check: nothing to check yet");
                return 0;
            default:
                Console.WriteLine("usage: ./dev VERB\n  check    proves the tables, pictures and sounds that code names");
                return verb == "help" ? 0 : 2;
        }
    }
}
