// The wire cipher written plainly over the npm package lz-string, as a second opinion on the game's own.
//   node reference.js fixtures      prints tests/Game.Tests/wire/fixtures/cipher.json
//   node reference.js bench KEY     times each text of the JSON array on standard input and prints microseconds as JSON
const lz = require('lz-string');

// The published alphabet ends in "+-", the game's in "-_".
const toWire = text => text.replaceAll('-', '_').replaceAll('+', '-');

function keyDigits(text, key) {
  const values = [...text].map(character => character.codePointAt(0));
  values.push(values.shift());
  return values.map(value => {
    const group = [3, 2, 1, 0].map(power => key[Math.floor(value / key.length ** power) % key.length]);
    const short = group[0] === key[0] && group[1] === key[0] && /[A-Z]/.test(group[2]);
    return short ? group[2].toLowerCase() + group[3] : group.join('');
  }).join('');
}

function fixtures() {
  let seed = 7;
  const random = limit => (seed = (seed * 48271) % 2147483647) % limit;
  const noise = (length, first, range) => String.fromCharCode(...Array.from({ length }, () => first + random(range)));
  const texts = [
    '', 'a', '农', 'aa', 'ab', 'ÿĀ', '\0\0\0', 'a'.repeat(1000), 'abababababababab', 'TOBEORNOTTOBEORTOBEORNOT',
    '{"error":0,"name":"白菜🥕","ids":[1,2,3]}', noise(60, 0x4e00, 0x5000), noise(200, 32, 95), noise(1500, 48, 4),
  ];
  const keys = ['QWERTYUIOPASDFGHJKLZXCVBNM0123456789', '0123456789ABCDEF', '9Z8Y7X6W5V4U3T2S1R!#'];
  const messages = ['x', 'xy', '{"farmlandId":3,"id":7,"type":0,"openId":"玩家 1","gameId":820301}'];
  const cases = keys.flatMap(key => messages.map(text => ({ key, text }))).concat({ key: keys[0], text: '🥕 and 🌽' });
  return {
    compressed: texts.map(text => ({ text, wire: toWire(lz.compressToEncodedURIComponent(text)) })),
    scrambled: cases.map(({ key, text }) => ({ key, text, wire: toWire(lz.compressToEncodedURIComponent(keyDigits(text, key))) })),
  };
}

function medianMicroseconds(action) {
  const samples = [];
  for (const end = performance.now() + 1500; performance.now() < end;) {
    const start = performance.now();
    action();
    samples.push((performance.now() - start) * 1000);
  }
  const warm = samples.slice(samples.length >> 1).sort((a, b) => a - b);
  return warm[warm.length >> 1];
}

function bench(key) {
  return JSON.parse(require('fs').readFileSync(0, 'utf8')).map(text => {
    const digits = keyDigits(text, key);
    const compressed = lz.compressToEncodedURIComponent(digits);
    return {
      wire: toWire(compressed),
      compress: medianMicroseconds(() => lz.compressToEncodedURIComponent(digits)),
      decompress: medianMicroseconds(() => lz.decompressFromEncodedURIComponent(compressed)),
    };
  });
}

const [mode, key] = process.argv.slice(2);
console.log(JSON.stringify(mode === 'bench' ? bench(key) : fixtures(), null, 2));
