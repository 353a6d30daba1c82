/*
 * Builds refusals as exceptions: With and Invalid only return one, so the caller must throw it,
 * while Unless throws by itself when its condition is false.
 */
using Quorvale.Protocol;

namespace Quorvale.Server.Hosting;

/// <summary>Short forms for the refusals that every subject makes.</summary>
public static class Refuse
{
    public static BackendException With(BackendErrorCode code, string message) => new(code, message);

    public static BackendException Invalid(string message) => new(BackendErrorCode.InvalidRequest, message);

    public static void Unless(bool condition, BackendErrorCode code, string message)
    {
        if (!condition)
            throw new BackendException(code, message);
    }
}
