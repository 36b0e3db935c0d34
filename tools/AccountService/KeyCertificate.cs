using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace AccountService;

/// <summary>The certificate whose RSA key encrypts the key ring.</summary>
public static class KeyCertificate
{
    /// <summary>
    /// Reads <paramref name="file"/>: PEM with the certificate and its private key, or PKCS#12 with <paramref name="password"/>.
    /// Throws <see cref="CryptographicException"/> for a file that does not read or holds no RSA private key.
    /// </summary>
    public static X509Certificate2 Load(string file, string? password)
    {
        var pem = File.ReadAllBytes(file).AsSpan().IndexOf("-----BEGIN"u8) >= 0;
        var certificate = pem ? X509Certificate2.CreateFromPemFile(file) : X509CertificateLoader.LoadPkcs12FromFile(file, password);
        using var key = certificate.GetRSAPrivateKey();
        if (key is null)
        {
            certificate.Dispose();
            throw new CryptographicException($"{file} holds no RSA private key to encrypt the key ring with");
        }
        return certificate;
    }
}
