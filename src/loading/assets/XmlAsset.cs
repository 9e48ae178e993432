using System.Text;

namespace Base;

/// <summary>The text of an XML document. It is not parsed here.</summary>
public sealed class XmlAsset : Asset
{
    /// <summary>Bytes. An instruction of 32,000 bricks is about 13 MB, more than other documents may hold.</summary>
    private const long InstructionLimit = 64 << 20;

    public XmlAsset(AssetArgs? args)
        : base(args)
    {
    }

    /// <summary>Complete with the text; without one, the asset fails when it is scheduled.</summary>
    public XmlAsset(AssetArgs? args, string? xmlText)
        : base(args)
    {
        XmlText = xmlText;
        MarkedInvalid = xmlText is null;
        EntityStatus = MarkedInvalid ? EntityStatus.Init : EntityStatus.Complete;
    }

    public string? XmlText { get; set; }

    public override void UnloadResources()
    {
        RequestOperator.StopBeforeUnloading(this);
        EntityStatus = EntityStatus.Init;
        XmlText = null;
    }

    protected override HttpCall CreateRequest(string url) => new(Args.OperationType.ToString(), url) { MaxBytes = InstructionLimit };

    protected override byte[]? GetPostData() => XmlText is null ? null : Encoding.UTF8.GetBytes(XmlText);

    protected override bool OnFinishedSuccessful()
    {
        if (WebRequest is not { Bytes.Length: > 0 } request)
        {
            ReportWrongContent();
            return false;
        }

        XmlText = request.Text;
        return true;
    }
}
