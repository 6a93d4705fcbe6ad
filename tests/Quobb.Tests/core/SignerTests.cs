/*
 * Compares a signed S3 address, with its signature and expiry, to a fixed value; EndsWith leaves
 * the start of the address unchecked.
 */
namespace Quobb.Tests;

public sealed class SignerTests : WorldTest
{
    [Fact]
    public void ASignatureEqualsOneComputedElsewhere()
    {
        var request = AWS.CreateS3WebRequest("maps", "beach/counts.json", makePublic: true, sessionToken: "token");
        Assert.EndsWith(
            "/maps/beach/counts.json?AWSAccessKeyId=keyid&Signature=EPIy881pSnd84znbp7kd7f9UYWk%3D&Expires=1781524920",
            request.Address
        );
    }
}
