using System.Net;
using System.Net.Mail;
using System.Net.Mime;

namespace Saltwake.Backend;

/// <summary>Sends plain-text mail by SMTP, or leaves it in the outbox as an .eml file.</summary>
internal sealed class Mailer(MailSettings settings, string outbox)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(8);

    public async Task SendAsync(string recipient, string subject, string text)
    {
        using var mail = new MailMessage(settings.Sender, recipient, subject, text.ReplaceLineEndings("\r\n"))
        {
            // The default encoding would break a long link across lines.
            BodyTransferEncoding = TransferEncoding.SevenBit,
        };
        using var client = settings.Host is { } host ? Smtp(host) : Outbox();
        using var timeout = new CancellationTokenSource(Patience);
        client.DeliveryFormat = SmtpDeliveryFormat.International;
        await client.SendMailAsync(mail, timeout.Token).ConfigureAwait(false);
    }

    private SmtpClient Smtp(string host) => new(host, settings.Port)
    {
        EnableSsl = host != "localhost" && !(IPAddress.TryParse(host, out var ip) && IPAddress.IsLoopback(ip)),
        Credentials = settings.User is null ? null : new NetworkCredential(settings.User, settings.Password),
    };

    private SmtpClient Outbox()
    {
        PrivateFiles.CreateDirectory(outbox);
        return new SmtpClient
        {
            DeliveryMethod = SmtpDeliveryMethod.SpecifiedPickupDirectory,
            PickupDirectoryLocation = outbox,
        };
    }
}
