namespace TOVO.Core;

/// <summary>Base of the settings record of one feature.</summary>
public abstract class FeatureConfiguration;
