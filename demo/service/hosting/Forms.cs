namespace Farwind.Demo.Service;

internal static class Forms
{
    /// <summary>The request's form; any other body ends the request with 400.</summary>
    public static async Task<IFormCollection> Form(this HttpRequest request)
    {
        try
        {
            return await request.ReadFormAsync(request.HttpContext.RequestAborted);
        }
        catch (Exception error) when (error is InvalidOperationException or InvalidDataException or IOException)
        {
            throw new BadHttpRequestException("The body is not a form.", error);
        }
    }
}
