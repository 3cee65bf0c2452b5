using System.Security.Cryptography.X509Certificates;

namespace Backlot.Server;

/// <summary>What makes a certificate one that clients turn away, so that a server never listens with it.</summary>
internal static class Certificates
{
    /// <summary>Below these, clients' TLS libraries refuse a key at their default security level.</summary>
    private const int kLeastRsaBits = 2048, kLeastCurveBits = 256;

    /// <summary>Why no client would accept the certificate, or none when it will do.</summary>
    public static string? Refusal(X509Certificate2 certificate, DateTimeOffset now)
    {
        if (!certificate.HasPrivateKey)
            return "its private key is missing.";
        if (now < certificate.NotBefore.ToUniversalTime())
            return $"it is valid only from {certificate.NotBefore.ToUniversalTime():yyyy-MM-dd HH:mm} UTC.";
        if (now > certificate.NotAfter.ToUniversalTime())
            return $"it expired on {certificate.NotAfter.ToUniversalTime():yyyy-MM-dd HH:mm} UTC.";
        if (KeyRefusal(certificate) is { } refusal)
            return refusal;

        // A certificate that others vouch for must not be signed with a broken hash; one signed by itself is trusted as it is.
        string signature = certificate.SignatureAlgorithm.FriendlyName ?? "";
        bool selfSigned = certificate.SubjectName.RawData.AsSpan().SequenceEqual(certificate.IssuerName.RawData);
        bool broken = signature.StartsWith("md5", StringComparison.OrdinalIgnoreCase)
            || signature.StartsWith("sha1", StringComparison.OrdinalIgnoreCase);
        return !selfSigned && broken ? $"it is signed with {signature}, which clients no longer trust." : null;
    }

    private static string? KeyRefusal(X509Certificate2 certificate)
    {
        using (var rsa = certificate.GetRSAPublicKey())
        {
            if (rsa is not null)
                return rsa.KeySize < kLeastRsaBits ? $"its RSA key has {rsa.KeySize} bits, and clients want {kLeastRsaBits}." : null;
        }
        using (var curve = certificate.GetECDsaPublicKey())
        {
            if (curve is not null)
            {
                return curve.KeySize < kLeastCurveBits
                    ? $"its elliptic-curve key has {curve.KeySize} bits, and clients want {kLeastCurveBits}."
                    : null;
            }
        }
        return "its key is of a kind that clients no longer accept.";
    }
}
