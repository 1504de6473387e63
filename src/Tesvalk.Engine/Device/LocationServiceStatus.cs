/*
 * Names the states that LocationService.status works out on each read.
 */
namespace Tesvalk.Engine;

public enum LocationServiceStatus
{
    Stopped = 0,
    Initializing = 1,
    Running = 2,
    Failed = 3,
}
