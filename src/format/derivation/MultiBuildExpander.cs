namespace Tovo.Vaxel.Derivation;

/// <summary>Puts one copy of a master sub-build beside it for each of its multi-builds.</summary>
internal sealed class MultiBuildExpander
{
    /// <summary>Nested multi-builds multiply, so a tiny document could otherwise ask for more copies than any memory holds.</summary>
    private const int MaxCopiedObjects = 1_000_000;

    private int _copiedObjects;

    public void Expand(SubBuild subBuild)
    {
        foreach (Step step in subBuild.Steps)
        {
            // Innermost first, so that a copy made further up already holds expanded content.
            step.SubBuilds.ForEach(Expand);

            var expanded = new List<SubBuild>();
            foreach (SubBuild master in step.SubBuilds)
            {
                int copies = master.Multiplier - 1;
                master.MultiBuilds.Clear();
                expanded.Add(master);
                for (int i = 0; i < copies; i++)
                {
                    expanded.Add(SubBuildCloner.DeepClone(master, CountCopy));
                }
            }

            step.SubBuilds = expanded;
        }
    }

    private void CountCopy()
    {
        if (++_copiedObjects > MaxCopiedObjects)
        {
            throw new FormatException("The multi-builds expand to too many steps");
        }
    }
}
