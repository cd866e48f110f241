using System.Net;
using System.Net.Mail;
using System.Net.Mime;

namespace Saltwake.Backend;

/// <summary>Sends plain-text mail by SMTP, or leaves it in the outbox as an .eml file.</summary>
/// <remarks>An outbox mail is written in a folder of drafts first, so that the outbox only ever holds whole ones.
/// </remarks>
internal sealed class Mailer(MailSettings settings, string outbox, string drafts)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(8);

    public async Task SendAsync(string recipient, string subject, string text)
    {
        using var mail = new MailMessage(settings.Sender, recipient, subject, text.ReplaceLineEndings("\r\n"))
        {
            // The default encoding would break a long link across lines.
            BodyTransferEncoding = TransferEncoding.SevenBit,
        };
        if (settings.Host is { } host) await SendAsync(Smtp(host), mail).ConfigureAwait(false);
        else await DropAsync(mail).ConfigureAwait(false);
    }

    private static async Task SendAsync(SmtpClient client, MailMessage mail)
    {
        using (client)
        {
            using var timeout = new CancellationTokenSource(Patience);
            client.DeliveryFormat = SmtpDeliveryFormat.International;
            await client.SendMailAsync(mail, timeout.Token).ConfigureAwait(false);
        }
    }

    private SmtpClient Smtp(string host) => new(host, settings.Port)
    {
        EnableSsl = host != "localhost" && !(IPAddress.TryParse(host, out var ip) && IPAddress.IsLoopback(ip)),
        Credentials = settings.User is null ? null : new NetworkCredential(settings.User, settings.Password),
    };

    private async Task DropAsync(MailMessage mail)
    {
        // A folder for each mail, as the client names the file itself.
        var draft = Path.Combine(drafts, Guid.NewGuid().ToString("N"));
        PrivateFiles.CreateDirectory(draft);
        PrivateFiles.CreateDirectory(outbox);
        try
        {
            await SendAsync(new SmtpClient
            {
                DeliveryMethod = SmtpDeliveryMethod.SpecifiedPickupDirectory,
                PickupDirectoryLocation = draft,
            }, mail).ConfigureAwait(false);

            var written = Directory.GetFiles(draft).Single();
            // On the disk before the move, which could otherwise reach it first and leave an empty mail.
            using (var file = new FileStream(written, FileMode.Open, FileAccess.Write)) file.Flush(flushToDisk: true);
            File.Move(written, Path.Combine(outbox, Path.GetFileName(written)));
        }
        finally
        {
            Directory.Delete(draft, recursive: true);
        }
    }
}
