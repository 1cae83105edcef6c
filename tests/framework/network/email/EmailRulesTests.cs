/*
 * Pins down the static rules of the e-mail account: which passwords and addresses are accepted,
 * how an address is masked, and how the password digest and the time in the sign-in proof are
 * written. The methods are called directly, so no game is started.
 */
namespace Zumbra.Tests;

public class EmailRulesTests
{
    /// <summary>
    /// Most refused cases change one thing in the valid "Ab1!xyzw". A space counts as the sign, but
    /// "Äb1!xyzw" fails because Ä does not count as a capital letter.
    /// </summary>
    [Theory]
    [InlineData("Ab1!xyz", false)]
    [InlineData("Ab1!xyzw", true)]
    [InlineData("Ab12xyzw", false)]
    [InlineData("ab1!xyzw", false)]
    [InlineData("AB1!XYZW", false)]
    [InlineData("Abc!xyzw", false)]
    [InlineData("Ab1 xyzw", true)]
    [InlineData("Äb1!xyzw", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_password_needs_eight_characters_with_a_small_and_a_capital_letter_a_digit_and_a_sign(string? password, bool valid) =>
        Assert.Equal(valid, EmailAuthProvider.IsValidPassword(password));

    [Theory]
    [InlineData("ann@mail.example", true)]
    [InlineData("ann.smith+games@mail.example", true)]
    [InlineData("ann@localhost", true)]
    [InlineData("ann", false)]
    [InlineData("@mail.example", false)]
    [InlineData("ann@", false)]
    [InlineData("ann@mail.example, bob@mail.example", false)]
    [InlineData("Ann <ann@mail.example>", false)]
    [InlineData(" ann@mail.example", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void An_address_is_valid_when_it_is_exactly_one_address(string? email, bool valid) => Assert.Equal(valid, EmailAuthProvider.IsValidEmail(email));

    [Theory]
    [InlineData("annasmith@mail.sample", "anna...ample")]
    [InlineData("abcdefghijklmnopqrst@mail.example", "abcdef...xample")]
    [InlineData("abcdefghijklmn@x.yz", "abcdef...yz")]
    [InlineData("ann@averyveryverylongdomain.example", "a...xample")]
    [InlineData("a@b", "...")]
    [InlineData("nobody", "nob...")]
    public void The_masked_address_shows_half_of_each_side_and_at_most_six_characters_of_either(string email, string masked) =>
        Assert.Equal(masked, EmailAuthProvider.Mask(email));

    [Fact]
    public void The_digest_is_the_MD5_in_capital_hexadecimal_digits()
    {
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", EmailAuthProvider.GetHashString("abc"));
        Assert.Equal(16, EmailAuthProvider.GetHash("Tulip#Garden7").Length);
    }

    [Fact]
    public void The_proof_signs_the_time_in_UTC_in_its_own_pattern()
    {
        // 11:07:02 at two hours ahead of UTC becomes 09:07:02. The day has no leading zero, but
        // the hour does.
        Assert.Equal("Tue Mar 5 09:07:02 UTC 2024", Srp.Timestamp(new DateTimeOffset(2024, 3, 5, 11, 7, 2, TimeSpan.FromHours(2))));
        Assert.Equal("Sat Dec 14 23:00:00 UTC 2024", Srp.Timestamp(new DateTimeOffset(2024, 12, 14, 23, 0, 0, TimeSpan.Zero)));
        Assert.True(Srp.TryParseTimestamp("Tue Mar 5 09:07:02 UTC 2024", out var parsed));
        Assert.Equal(new DateTimeOffset(2024, 3, 5, 9, 7, 2, TimeSpan.Zero), parsed);
        Assert.False(Srp.TryParseTimestamp("2024-03-05T09:07:02Z", out _));
    }
}
