using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Quorzel.Backend;

/// <summary>
/// The backend's own certificate, made on its first start and kept in its data folder. No authority signs it: the game
/// trusts it by its fingerprint.
/// </summary>
public static class ServerCertificate
{
    public const string FileName = "certificate.pfx";

    private const int ValidYears = 10;

    public static X509Certificate2 LoadOrCreate(string folder, IPAddress address)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
            PrivateFile.Write(path, Create(address).Export(X509ContentType.Pfx));
        return X509CertificateLoader.LoadPkcs12FromFile(path, null);
    }

    /// <summary>The SHA-256 digest of the certificate, in hexadecimal digits: what the game's services file names.</summary>
    public static string Fingerprint(X509Certificate2 certificate) =>
        Convert.ToHexString(certificate.GetCertHash(HashAlgorithmName.SHA256));

    private static X509Certificate2 Create(IPAddress address)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Duskvane backend", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName("localhost");
        names.AddIpAddress(IPAddress.Loopback);
        if (!address.Equals(IPAddress.Loopback) && !address.Equals(IPAddress.Any))
            names.AddIpAddress(address);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(
            new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1", "Server Authentication")], false)
        );
        var now = DateTimeOffset.UtcNow;
        return request.CreateSelfSigned(now.AddDays(-1), now.AddYears(ValidYears));
    }
}
