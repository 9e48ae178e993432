namespace Base;

/// <summary>One item to load. It makes a request from its <see cref="Args"/>, polls it each frame and reports how it ended.</summary>
public abstract partial class Asset : Entity
{
    static Asset() => AppRun.Ended += () => (Tracking, DefaultTimeoutInterval, DisposeRequestWhenDone) = (null, 0, null);

    protected Asset(AssetArgs? args = null)
    {
        Args = args ?? new AssetArgs();
        if (Args.Timeout == 0)
        {
            Args.Timeout = DefaultTimeoutInterval;
        }
    }

    public static ITracking? Tracking { get; set; }

    /// <summary>Seconds; zero, and so no time-out, until the scheduler has been created.</summary>
    public static float DefaultTimeoutInterval { get; set; }

    public static Action<HttpCall>? DisposeRequestWhenDone { get; set; }

    public AssetArgs Args { get; set; }

    /// <summary>The request of the latest load.</summary>
    public HttpCall? WebRequest { get; set; }

    /// <summary>The asset received nothing usable, so it fails as soon as it is processed.</summary>
    public bool MarkedInvalid { get; set; }

    public override float Progress() => (EntityStatus, WebRequest) switch
    {
        (EntityStatus.Complete, _) => 1,
        (EntityStatus.Progress, { } request) => Args.OperationType == HTTPMethod.GET ? request.Progress : request.UploadProgress,
        _ => 0,
    };

    public override IEnumerable<Wait> Process(EntityResultHandler? resultCallback)
    {
        if (MarkedInvalid || !TryBegin())
        {
            FailAsset(EntityStatus.FailedData, resultCallback);
            yield break;
        }

        // Without a request of its own, the host's transport reports the outcome.
        if (WebRequest is not { } request)
        {
            yield break;
        }

        request.Send();

        // An asset that is stopped and scheduled again within one frame is back in progress, but with another request.
        while (EntityStatus == EntityStatus.Progress && WebRequest == request)
        {
            if (request.IsDone)
            {
                Conclude(request, resultCallback);
                yield break;
            }

            yield return Wait.Frame;
        }

        DisposeRequest(request, abort: true);
    }

    public void DisposeRequest(bool abort) => DisposeRequest(WebRequest, abort);

    /// <summary>What messages for the user call this kind of asset.</summary>
    public string GetHumanifiedName() => this switch
    {
        BrickGeometryAsset => "Brick",
        CompoundDecorationAsset => "Decoration",
        StickerSheetAsset => "Sticker Sheet",
        XmlAsset => "XML",
        _ => "UnknownType",
    };

    internal void Report(EntityResultHandler? handler) => (handler + TakeFinishedCallback())?.Invoke(EntityStatus, this);

    /// <summary>Takes the content out of the finished request; false when it is missing or unusable.</summary>
    protected abstract bool OnFinishedSuccessful();

    protected void ReportWrongContent() => Tracking?.RecordWrongAssetError(GetType(), Args);

    /// <summary>Names the asset for the user, as in "Brick with ID: '3001' in revision: '2'".</summary>
    protected string Describe() => $"{GetHumanifiedName()} with ID: '{Args.ID}' in revision: '{Args.Revision}'";

    private bool TryBegin()
    {
        EntityStatus = EntityStatus.Progress;
        WebRequest = null;
        try
        {
            ConstructOp();
            return true;
        }
        catch (Exception error)
        {
            // An error that escaped here would keep the download slot and leave the caller waiting for ever.
            TOVOLogger.LogWarning("Couldn't build the request: {0}", error.Message);
            WebRequest = null;
            return false;
        }
    }

    private void Conclude(HttpCall request, EntityResultHandler? handler)
    {
        if (request.IsNetworkError || request.IsHttpError)
        {
            TellUser("could not be downloaded. Check connection");
            FailAsset(EntityStatus.FailedNetwork, handler);
        }
        else if (request.Status != 200)
        {
            Tracking?.RecordMissingAssetError(GetType(), Args);
            TellUser("could not be found on service!");
            FailAsset(EntityStatus.FailedData, handler);
        }
        else if (!OnFinishedSuccessful())
        {
            FailAsset(EntityStatus.FailedData, handler);
        }
        else
        {
            EntityStatus = EntityStatus.Complete;
            DisposeRequest(abort: false);
            Report(handler);
        }
    }

    private void TellUser(string problem)
    {
        if (!string.IsNullOrEmpty(Args.ID))
        {
            TOVOLogger.LogPopupAndWarningMessage($"{Describe()} {problem}");
        }
    }

    private void FailAsset(EntityStatus failure, EntityResultHandler? handler)
    {
        const string NoRequest = "Not applicable";
        EntityStatus = failure;
        TOVOLogger.LogWarning(
            "Asset Failed: URL-> {0}; Type-> {1}; WebRequestError-> {2}; HTTPCode-> {3}; timeout-> {4}",
            Args.FullUrl,
            GetType().FullName,
            WebRequest is null ? NoRequest : WebRequest.Error,
            WebRequest is null ? NoRequest : WebRequest.Status,
            WebRequest is null ? NoRequest : WebRequest.TimeoutSeconds);
        DisposeRequest(abort: false);
        Report(handler);
    }

    private void DisposeRequest(HttpCall? request, bool abort)
    {
        if (abort)
        {
            request?.Abort();
        }

        if (request is not null && Args.DisposeOnFinish)
        {
            DisposeRequestWhenDone?.Invoke(request);
        }
    }
}
