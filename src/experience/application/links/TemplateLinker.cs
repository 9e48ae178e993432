namespace MEVRA;

/// <summary>Builds a template under its own object when that comes alive.</summary>
public sealed class TemplateLinker(Template<SceneObject> template, bool inactiveAfterCreation = false) : Component
{
    protected override void OnCreated()
    {
        template.Create(Owner);
        if (inactiveAfterCreation)
        {
            Owner.SetActive(false);
        }
    }
}
