namespace TOVO.Core;

/// <summary>The SDK's fixed settings.</summary>
public sealed class TOVOFixedSettingsInstaller
{
    public required ConfigurationSettings applicationConfigurationSettings;
    public required ConfigurationSettings jwksConfigurationSettings;
    public required ConfigurationSettings openIDConfigurationSettings;
    public required ConfigurationSettings urlConfigurationSettings;
    public required EditorLoginSettings editorLoginSettings;
    public required SessionSettings sessionSettings;
    public required TovoIdSettings tovoidSettings;
    public required ProfileSettings profileSettings;
    public required UiTemplates uiTemplates;
    public required HubInfo hubInfo;
}
