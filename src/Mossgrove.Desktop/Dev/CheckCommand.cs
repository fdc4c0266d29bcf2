using Mossgrove.Core;

namespace Mossgrove.Desktop;

/// <summary>`scripts/dev check`: the content verifier's report, one line per problem; exit code 1 when there is any.</summary>
public static class CheckCommand
{
    public static int Run(string[] args)
    {
        if (args.Length > 0)
        {
            Console.Error.WriteLine("check takes no arguments");
            return 64;
        }
        var problems = ContentVerifier.Run();
        foreach (var problem in problems)
            Console.WriteLine(problem);
        Console.WriteLine(problems.Count == 0
            ? $"The content keeps all {ContentVerifier.Rules.Count} rules"
            : $"{problems.Count} problems against {ContentVerifier.Rules.Count} rules");
        return problems.Count == 0 ? 0 : 1;
    }
}
