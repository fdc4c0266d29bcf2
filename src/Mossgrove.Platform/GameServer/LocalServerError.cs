using Nakama;

namespace Mossgrove.Platform;

/// <summary>The answers of the local game server that the real protocol gives as API errors: an HTTP and a gRPC code.</summary>
public static class LocalServerError
{
    public const int InvalidArgument = 3;
    public const int NotFound = 5;
    public const int AlreadyExists = 6;
    public const int PermissionDenied = 7;
    public const int FailedPrecondition = 9;
    public const int Internal = 13;
    public const int Unauthenticated = 16;

    public static ApiResponseException Invalid(string message) => Api(400, message, InvalidArgument);

    public static ApiResponseException Missing(string message) => Api(404, message, NotFound);

    public static ApiResponseException Taken(string message) => Api(409, message, AlreadyExists);

    public static ApiResponseException Denied(string message) => Api(403, message, PermissionDenied);

    public static ApiResponseException Unauthorised(string message) => Api(401, message, Unauthenticated);

    public static ApiResponseException Api(long status, string message, int grpc) => new(status, message, grpc);
}

/// <summary>The local server could not be reached (taken offline), as a network failure would read.</summary>
public sealed class LocalServerUnreachableException() : HttpRequestException("The game server cannot be reached");
