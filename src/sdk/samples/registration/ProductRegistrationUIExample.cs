/*
 * Opens the main or the regional scan window, where only the main one needs an adult sign-in
 * first. Both windows end in the same two callbacks, which log the product or show the failure
 * popup.
 */
namespace Tovo.Example;

/// <summary>Opens the SDK's own scan windows and reports their outcome.</summary>
public sealed class ProductRegistrationUIExample : Component
{
    public required SceneObject RegistrationFailedPopup { get; init; }

    public required SceneObject LoadingBackground { get; init; }

    private static TovoRoot Root => TovoRoot.Require();

    public void OpenWindow()
    {
        if (Root.tovoidService.IsAuthenticated)
        {
            ShowWindow();
            return;
        }

        Brickloader indicator = Root.brickloaderManager.brickLoaderPool.GetFirstAvailable();
        indicator.Show();
        LoadingBackground.SetActive(true);
        // The window opens only if the login succeeds, but the cleanup runs either way; without it
        // a failed login would leave the loading background over the page.
        Root.tovoidService.Login(adult: true)
            .Then(ShowWindow, error => FailureWords.Report("Signing in did not work", error, $"Login failed : {error.Message}"))
            .Finally(() =>
            {
                LoadingBackground.SetActive(false);
                indicator.Hide();
            })
            .Done();
    }

    public void OpenWindowChina() =>
        Root.corvelUIService.ShowProductRegistrationWindowChina(ProductRegistrationExample.AppId, OnProductRegistered, OnProductRegistrationFailed);

    /// <summary>
    /// Without a product the labels are still logged, with nothing after them.
    /// </summary>
    private static void OnProductRegistered(ProductInfoModel? product)
    {
        DebugLog.Info("Product registered : ");
        DebugLog.Info($"Title : {product?.Title}");
        DebugLog.Info($"Description : {product?.Description}");
    }

    /// <summary>
    /// This window reports a validation model, so its product is taken out to fit the callback
    /// shared with the regional window.
    /// </summary>
    private void ShowWindow() =>
        Root.corvelUIService.ShowProductRegistrationWindow(model => OnProductRegistered(model.ProductInfo), OnProductRegistrationFailed);

    private void OnProductRegistrationFailed() => RegistrationFailedPopup.SetActive(true);
}
