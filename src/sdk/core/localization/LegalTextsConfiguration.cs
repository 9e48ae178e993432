namespace TOVO.Core.Localization;

/// <summary>The text keys of the legal documents.</summary>
public sealed class LegalTextsConfiguration
{
    /// <summary>In the order of <see cref="PolicyType"/>.</summary>
    public required IReadOnlyList<LegalSubmenuTerms> submeniusTerms;

    public sealed class LegalSubmenuTerms
    {
        public required string title;
        public required IReadOnlyList<string> submenuTexts;
        public IReadOnlyList<string> submenuTexts2 = [];
        public IReadOnlyList<string> submenuTexts3 = [];
        public IReadOnlyList<string> submenuTexts4 = [];
        public IReadOnlyList<string> submenuTexts5 = [];

        /// <summary>The first group of keys, and those of the others that hold any.</summary>
        public IEnumerable<IReadOnlyList<string>> Groups =>
            new[] { submenuTexts2, submenuTexts3, submenuTexts4, submenuTexts5 }.Where(keys => keys.Count > 0).Prepend(submenuTexts);
    }
}
