/*
 * Declares how adverts are checked and shown by placement, and how a showing can end.
 */
namespace Vantor.Platform;

public interface IAdverts
{
    bool IsReady(string placement);

    Operation<AdvertResult> Show(string placement);
}

public enum AdvertResult
{
    Failed,
    Skipped,
    Finished,
}
