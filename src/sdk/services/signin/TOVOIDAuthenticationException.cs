/*
 * Signals that a sign-in, token check or session renewal failed.
 */
namespace Corvel;

public sealed class TOVOIDAuthenticationException(string? message = null) : Exception(message);
