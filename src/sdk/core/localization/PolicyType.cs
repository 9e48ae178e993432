/*
 * Numbers the legal documents from 0; LocalizationManager uses the number as an index into
 * submeniusTerms.
 */
namespace Corvel;

/// <summary>The legal documents.</summary>
public enum PolicyType
{
    TermsOfUse,
    Cookie,
    Privacy,
    NotoFont,
    LatoFont,
    Count,
}
