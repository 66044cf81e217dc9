using Sobremesa.Services;

namespace Sobremesa.Game.Cloud;

static class ServiceErrands
{
    /// <summary>
    /// Launches work that the online services may refuse. Without <paramref name="failed"/>, that is only logged.
    /// </summary>
    public static void CallServices(this Component owner, Func<Task> work, Action<ServiceException>? failed = null) =>
        owner.Launch(async () =>
        {
            try
            {
                await work();
            }
            catch (ServiceException failure) when (failed is not null)
            {
                failed(failure);
            }
            catch (ServiceException failure)
            {
                Stage.Current.Platform.Log.Error(failure.ToString());
            }
        });
}
