namespace Tovo.Vaxel.Reading;

/// <summary>Reads one major version of the format, starting at the root element.</summary>
internal interface ILoader
{
    (BuildingInstruction Instruction, VaxelVersion Version) CreateBuildingInstruction(DocumentNode vaxel);

    (Model Model, VaxelVersion Version) CreateModel(DocumentNode vaxel);
}
