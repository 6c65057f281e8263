# Reads the table of landmarks, then a screenshot with one "red green blue" to a line; prints "name x y" for each landmark in it.
# The screenshot is `width` pixels across, and each of them stands for a square of `step` pixels of the window.

function digit(hex, at) { return index("0123456789ABCDEF", substr(hex, at, 1)) - 1 }

# The pixels of the current landmark's box, in row y, that have about that colour. Leaves the sum of their x in `rowX`.
function count(colour, y,    r, g, b, x, at, pixels) {
  r = 16 * digit(colour, 1) + digit(colour, 2)
  g = 16 * digit(colour, 3) + digit(colour, 4)
  b = 16 * digit(colour, 5) + digit(colour, 6)
  rowX = pixels = 0
  for (x = int($2 / step); x < $4 / step; x++) {
    at = y * width + x
    if ((red[at] - r) ^ 2 + (green[at] - g) ^ 2 + (blue[at] - b) ^ 2 <= tolerance ^ 2) {
      pixels++; rowX += x
    }
  }
  return pixels
}

BEGIN { tolerance = 32 }
NR == FNR { if (NF && $1 !~ /^#/) table[$1] = $0; next }
{ red[FNR - 1] = $1; green[FNR - 1] = $2; blue[FNR - 1] = $3 }

END {
  for (name in table) {
    $0 = table[name]
    found = sumX = sumY = 0
    for (y = int($3 / step); y < $5 / step; y++) {
      if ($8 != "" && !count($8, y))
        continue
      inRow = count($6, y)
      found += inRow; sumX += rowX; sumY += inRow * y
    }
    if (found * step ^ 2 >= $7)
      print name, int((sumX / found + 0.5) * step), int((sumY / found + 0.5) * step)
  }
}
